using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>The popup template list: which template builds each popup. The first pair of an identity wins.</summary>
public sealed class PopupsAssetReferenceSO
{
    public const string AssetName = "PopupsAssetList";

    static ref IReadOnlyList<PopupsAssetRefPair> builtIn => ref builtInSlot.Ref;
    static readonly ContextLocal<IReadOnlyList<PopupsAssetRefPair>> builtInSlot = new(() => []);

    readonly List<PopupsAssetRefPair> PopupsAssetList;

    public PopupsAssetReferenceSO(IEnumerable<PopupsAssetRefPair> pairs) => PopupsAssetList = pairs.ToList();

    public IReadOnlyList<PopupsAssetRefPair> PopupsAssetRefList => PopupsAssetList;

    /// <summary>The template path of <paramref name="popup"/>, or null when the list has none.</summary>
    public string? TemplateOf(eGamePopups popup) => PopupsAssetList.FirstOrDefault(p => p.PopupName == popup)?.Template;

    /// <summary>The built-in list: the popups whose templates the app has registered; empty before.</summary>
    public static PopupsAssetReferenceSO BuiltIn() => new(builtIn);

    public static void SetBuiltIn(IEnumerable<PopupsAssetRefPair> pairs) => builtIn = pairs.ToList();
}
