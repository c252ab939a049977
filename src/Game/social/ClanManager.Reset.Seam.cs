namespace Bistro.Game;

// Replaced by the clan model.
/// <summary>The clan manager as the reset flows see it: none exists yet.</summary>
public sealed class ClanManager
{
    public static ClanManager? instance => null;

    public void ClanReset() { }
}
