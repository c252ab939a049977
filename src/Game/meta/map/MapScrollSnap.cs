using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Meta;

/// <summary>
/// Snaps the restaurant map's list, which runs upwards from the first restaurant at the bottom, to
/// one restaurant: on release of a drag to the one the fling is heading for, and a turn of the
/// wheel one restaurant on. Each restaurant has its content offset (<see cref="Offset"/>).
/// </summary>
public class MapScrollSnap : UIBehaviour, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    public const float GlideSeconds = 0.25f;
    /// <summary>The seconds of the release velocity that count towards where a fling lands.</summary>
    const float FlingSeconds = 0.15f;

    ScrollRect? scroll;

    /// <summary>The restaurant snapped to, or being glided to.</summary>
    public int Target { get; private set; }

    ScrollRect Scroll => scroll ??= GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"MapScrollSnap on '{name}' needs a ScrollRect.");

    /// <summary>
    /// The content's vertical position that shows restaurant <paramref name="index"/>: the first stays
    /// at the bottom, each later one half a panel above the view's foot, one panel after another.
    /// </summary>
    public static float Offset(int index, float panelHeight) =>
        index <= 0 ? 0 : -(0.5f * panelHeight + (index - 1) * panelHeight);

    /// <summary>The restaurant whose offset lies nearest <paramref name="y"/>, among <paramref name="count"/>.</summary>
    public static int Nearest(float y, float panelHeight, int count)
    {
        int best = 0;
        for (int i = 1; i < count; i++)
            if (MathF.Abs(Offset(i, panelHeight) - y) < MathF.Abs(Offset(best, panelHeight) - y)) best = i;
        return best;
    }

    /// <summary>Jumps to restaurant <paramref name="index"/> at once.</summary>
    public void SnapTo(int index)
    {
        if (Scroll.content is not { } content) return;
        Tween.KillTweensOf(this);
        Scroll.StopMovement();
        Target = Math.Max(0, index);
        content.anchoredPosition = new Vector2(0, Offset(Target, PanelHeight(content)));
    }

    /// <summary>Glides to restaurant <paramref name="index"/>, kept within the list.</summary>
    public void GlideTo(int index)
    {
        if (Scroll.content is not { } content || content.childCount == 0) return;
        Tween.KillTweensOf(this);
        Scroll.StopMovement();
        Target = Math.Clamp(index, 0, content.childCount - 1);
        float to = Math.Clamp(Offset(Target, PanelHeight(content)), Lowest(content), 0);
        Tween.To(() => content.anchoredPosition.Y, y => content.anchoredPosition = new Vector2(0, y), to, GlideSeconds).SetEase(Ease.OutCubic).SetTarget(this);
    }

    public void OnBeginDrag(PointerEventData eventData) => Tween.KillTweensOf(this);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Scroll.content is not { } content) return;
        float landing = content.anchoredPosition.Y + Scroll.velocity.Y * FlingSeconds;
        GlideTo(Nearest(landing, PanelHeight(content), content.childCount));
    }

    /// <summary>The wheel turned down brings the restaurant below, turned up the one above.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (eventData.scrollDelta.Y != 0) GlideTo(Target + (eventData.scrollDelta.Y < 0 ? -1 : 1));
    }

    protected override void OnDisable() => Tween.KillTweensOf(this);

    static float PanelHeight(RectTransform content) => content.childCount > 0 && content.GetChild(0) is RectTransform first ? first.rect.height : 0;

    /// <summary>The lowest position, which shows the top of the list.</summary>
    float Lowest(RectTransform content) => Math.Min(0, (Scroll.viewport ?? rectTransform).rect.height - content.rect.height);
}
