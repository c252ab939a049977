using System.Text.Json;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// The generic asset list, a built-in data asset ("GenericAssetList", a JSON object such as
/// {"powerRushPanel": "Popups/PowerRushPanel"}): the template of the power rush panel.
/// </summary>
public sealed class GenericAssetReferenceSO
{
    public const string AssetPath = "GenericAssetList";

    public AssetReference? powerRushPanel;

    public AssetReference? PowerRushPanel => powerRushPanel;

    /// <summary>The list from the built-in assets, or null (logged) when it is missing or unreadable.</summary>
    public static GenericAssetReferenceSO? Load()
    {
        var text = Assets.LoadText(AssetPath);
        if (text == null)
        {
            Log.Error($"GenericAssetReferenceSO ---- the built-in asset '{AssetPath}' is missing.");
            return null;
        }
        try
        {
            using var json = JsonDocument.Parse(text);
            var panel = json.RootElement.TryGetProperty("powerRushPanel", out var value) ? value.GetString() : null;
            return new GenericAssetReferenceSO { powerRushPanel = panel == null ? null : new AssetReference(panel) };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"GenericAssetReferenceSO ---- the built-in asset '{AssetPath}' cannot be read: {e.Message}");
            return null;
        }
    }
}
