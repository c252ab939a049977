using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// The choice between the device's record and the cloud copy that both compare-progress popups
/// offer: each copy's level and coins, a choice of one, and continue, enabled once a copy is chosen.
/// </summary>
public abstract class ProgressChoice(UserData local, UserData cloud)
{
    public UserData Local => local;
    public UserData Cloud => cloud;
    public (int Level, int Coins) LocalProgress => (local.CurrentMatchThreeLevel, local.CoinsCount);
    public (int Level, int Coins) CloudProgress => (cloud.CurrentMatchThreeLevel, cloud.CoinsCount);

    /// <summary>The chosen copy; null until the player chooses.</summary>
    public UserData? Selected { get; private set; }
    public bool LocalSelected => Selected == local;
    public bool CloudSelected => Selected == cloud;
    public bool ContinueEnabled => Selected != null;
    public bool IsOpen { get; private set; } = true;

    public void SelectLocal() => Selected = local;
    public void SelectCloud() => Selected = cloud;

    /// <summary>Hands the chosen copy on and closes; nothing happens before a copy is chosen.</summary>
    public void Continue()
    {
        if (!IsOpen || Selected is not { } chosen) return;
        IsOpen = false;
        OnContinue(chosen);
    }

    /// <summary>Chooses the copy that is ahead by the device-change rule (the local one on a tie) and continues.</summary>
    public void ContinueWithNewer()
    {
        if (CloudComparison.IsCloudAhead(local, cloud)) SelectCloud();
        else SelectLocal();
        Continue();
    }

    protected abstract void OnContinue(UserData chosen);
}
