using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// A score number that rises from where it was earned and fades: the piece's colour inside a dark outline, so it
/// reads on light cells and on pieces alike.
/// </summary>
public static class ScorePop
{
    public const float Lifetime = 0.8f;
    const float OutlineWidth = 0.04f;
    /// <summary>The last share of its life in which a pop fades; until then it shows at full strength.</summary>
    const float FadeShare = 0.4f;
    static readonly Vector3[] OutlineOffsets =
        [new(OutlineWidth, 0, 0.01f), new(-OutlineWidth, 0, 0.01f), new(0, OutlineWidth, 0.01f), new(0, -OutlineWidth, 0.01f)];

    public static void Show(Transform parent, int value, Vector3 worldPosition, int colour)
    {
        var go = new GameObject("ScorePop", parent);
        go.transform.position = worldPosition + new Vector3(0, 0, -0.5f);
        foreach (var offset in OutlineOffsets)
        {
            var outline = Label(new GameObject("Outline", go.transform), value, KitTextFills.ScorePopOutline, 19);
            outline.transform.localPosition = offset;
            outline.TweenFade(0, Lifetime * FadeShare).SetDelay(Lifetime * (1 - FadeShare));
        }
        var text = Label(go, value, colour is >= 0 and < Palette.PieceColorCount ? Palette.Piece(colour).main : Palette.warmWhite, 20);
        go.transform.TweenMove(go.transform.position + new Vector3(0, 0.6f, 0), Lifetime).SetEase(Ease.OutQuad);
        text.TweenFade(0, Lifetime * FadeShare).SetDelay(Lifetime * (1 - FadeShare)).OnComplete(() => BoardSprites.Remove(go));
    }

    static WorldText Label(GameObject go, int value, Color color, int order)
    {
        var text = go.AddComponent<WorldText>();
        text.text = value.ToString(CultureInfo.InvariantCulture);
        text.fontSize = 0.42f;
        text.color = color;
        text.sortingLayerName = BoardLayers.Marks;
        text.sortingOrder = order;
        return text;
    }
}
