namespace Bistro.Game.Kit;

/// <summary>A reference to an object template of the content system, by its template path.</summary>
public sealed record AssetReference(string path)
{
    public bool RuntimeKeyIsValid() => !string.IsNullOrWhiteSpace(path);

    public override string ToString() => path;
}
