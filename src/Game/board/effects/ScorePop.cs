/*
 * Spawns a world-space number that rises 0.6 units while it fades, and removes its own object once
 * the fade completes.
 */
namespace Bistro.Game;

/// <summary>A score number that rises from where it was earned and fades.</summary>
public static class ScorePop
{
    public const float Lifetime = 0.8f;

    public static void Show(Transform parent, int value, Vector3 worldPosition, int colour)
    {
        var go = new GameObject("ScorePop", parent);
        go.transform.position = worldPosition + new Vector3(0, 0, -0.5f);
        var text = go.AddComponent<WorldText>();
        text.text = value.ToString();
        text.fontSize = 0.42f;
        // A colour outside the palette's range, such as -1, takes warm white instead of being
        // looked up.
        text.color = colour is >= 0 and < Palette.PieceColorCount ? Palette.Piece(colour).light : Palette.warmWhite;
        text.sortingLayerName = BoardLayers.Marks;
        text.sortingOrder = 20;
        go.transform.TweenMove(go.transform.position + new Vector3(0, 0.6f, 0), Lifetime).SetEase(Ease.OutQuad);
        // The fade starts after 0.32 s and runs 0.8 s, so removal comes at about 1.12 s, after the
        // rise has ended.
        text.TweenFade(0, Lifetime).SetDelay(Lifetime * 0.4f).OnComplete(() => BoardSprites.Remove(go));
    }
}
