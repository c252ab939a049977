namespace Bistro.Game;

/// <summary>The popup template list: which template builds each popup. The first pair of an identity wins.</summary>
public sealed class PopupsAssetReferenceSO
{
    public const string AssetName = "PopupsAssetList";

    readonly List<PopupsAssetRefPair> PopupsAssetList;

    public PopupsAssetReferenceSO(IEnumerable<PopupsAssetRefPair> pairs) => PopupsAssetList = pairs.ToList();

    public IReadOnlyList<PopupsAssetRefPair> PopupsAssetRefList => PopupsAssetList;

    /// <summary>The template path of <paramref name="popup"/>, or null when the list has none.</summary>
    public string? TemplateOf(eGamePopups popup) => PopupsAssetList.FirstOrDefault(p => p.PopupName == popup)?.Template;

    /// <summary>The built-in list of the popups whose templates exist.</summary>
    public static PopupsAssetReferenceSO BuiltIn() => new(PopupTemplates.All.Select(t => new PopupsAssetRefPair(t.popup, t.path)));
}
