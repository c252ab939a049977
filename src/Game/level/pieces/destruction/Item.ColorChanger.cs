using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Colour-changing special pieces: their colour steps through the level's colours once per player operation.</summary>
public sealed partial class Item
{
    public const float ColorChangePeriod = 0.4f;

    /// <summary>Current colour of a colour-changing special piece; -1 before it starts.</summary>
    public int currColorChangerClr = -1;

    /// <summary>Starts the colour at the piece's start colour, stepping on at once when that is not a level colour.</summary>
    public void InitColorChanger()
    {
        currColorChangerClr = startAtClr;
        var colours = LevelView.inst?.features.LargeObstacles.levelClrs;
        UpdateColorChangerLayers(colours != null && !colours.Contains(startAtClr), true);
    }

    /// <summary>On a colour-changing special piece: optionally steps to the next level colour, then shows the colour.</summary>
    public void UpdateColorChangerLayers(bool bChangeClr, bool bInstant)
    {
        if (currentType != ItemsTypes.SPECIAL || GetSpecialType() != SpecialItemType.SingleStageColorChanging) return;
        var view = LevelView.inst;
        var colours = view?.features.LargeObstacles.levelClrs;
        if (bChangeClr && view != null && colours is { Count: > 0 })
        {
            int limit = Math.Max(1, view.LC.colorLimit);
            for (int step = 1, c = currColorChangerClr; step <= limit; step++)
            {
                c = (c + 1 + limit) % limit;
                if (!colours.Contains(c)) continue;
                currColorChangerClr = c;
                break;
            }
        }
        if (sprRenderer != null)
            TweenSprite(sprRenderer.sprite, ItemLooks.Sprite(COLOR, currentType, startAtLayer, SpecialColor), bInstant ? 0 : ColorChangePeriod);
    }

    /// <summary>The colour a special piece shows and matches: the changing colour, else its start colour.</summary>
    int SpecialColor => currColorChangerClr >= 0 ? currColorChangerClr : Math.Max(0, startAtClr);

    /// <summary>Cross-fades the piece's renderer from <paramref name="sprFrm"/> to <paramref name="sprTo"/> over the period.</summary>
    public void TweenSprite(Sprite? sprFrm, Sprite? sprTo, float period)
    {
        if (sprRenderer == null || sprRenderer.sprite == sprTo) return;
        if (period <= 0 || sprFrm == null)
        {
            sprRenderer.sprite = sprTo;
            return;
        }
        var look = sprRenderer.transform;
        var copy = SpriteRenderer.Create(look.parent, sprFrm, Vector2.Zero, sprRenderer.sortingLayerName, sprRenderer.sortingOrder, name: "ColorChangerFade");
        copy.transform.localPosition = look.localPosition;
        copy.transform.localScale = look.localScale;
        sprRenderer.sprite = sprTo;
        sprRenderer.color = sprRenderer.color.WithAlpha(0);
        sprRenderer.TweenFade(1, period);
        copy.TweenFade(0, period).OnComplete(() => BoardSprites.Remove(copy.gameObject));
    }
}
