namespace Bistro.Game.Data;

/// <summary>A downloaded asset bundle ("Configs" or "Levels") as the local data reads it.</summary>
public interface IAssetBundle
{
    /// <summary>The text asset of that name, or null when the bundle holds none.</summary>
    string? LoadText(string assetName);

    /// <summary>Unloads the bundle and everything loaded from it.</summary>
    void Unload();
}
