namespace Bistro.Game.Data;

/// <summary>Cross-promotion state.</summary>
public class PromoData
{
    public string PromoId = "";
    /// <summary>Local file time at which the promotion started.</summary>
    public string PromoStartTimeStamp = "";
    /// <summary>Promoted games whose install was already rewarded.</summary>
    public List<string> GamesInstallRewarded = new();
}
