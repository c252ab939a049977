/*
 * Holds one promoted game's identifiers, image address and name as text, each empty until set.
 */
namespace Bistro.Game.Data;

/// <summary>One promoted game.</summary>
public class GamePromoConfig
{
    public string UniqueId = "";
    public string ImageURL = "";
    public string AndroidBundleId = "";
    public string IosURLScheme = "";
    public string IosAppId = "";
    public string GameName = "";
}
