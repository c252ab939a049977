namespace Bistro.Game.Services;

/// <summary>Extra moves bought.</summary>
public class EventPlusFiveEventArgs : EventArgs
{
    public int CoinSpent;
}
