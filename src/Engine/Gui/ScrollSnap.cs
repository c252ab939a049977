using System.Numerics;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Gui;

/// <summary>
/// Turns a scroll rect into pages: each active child of its content is a page, and on release the
/// content glides until a page is centred in the view: the nearest one, or, when that is still the
/// page the drag started on and the drag was a swipe (far enough or fast enough), the next or
/// previous one. The wheel turns one page. Paging goes along the scroll rect's horizontal axis, or
/// its vertical one when it only scrolls vertically. Motion runs on unscaled time.
/// </summary>
public class ScrollSnap : UIBehaviour, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    const float ArrivalDistance = 0.5f;

    ScrollRect? scroll;
    bool snapping;
    float snapVelocity;
    int pageAtDragStart;
    float positionAtDragStart, timeAtDragStart;

    /// <summary>The page shown first.</summary>
    public int startingPage { get; set; }
    /// <summary>About the seconds the glide to a page takes.</summary>
    public float snapTime { get; set; } = 0.2f;
    /// <summary>The share of a page a drag must cover to turn it.</summary>
    public float swipeDistance { get; set; } = 0.15f;
    /// <summary>Canvas units per second, over the whole drag, that turn a page however short the drag.</summary>
    public float swipeSpeed { get; set; } = 800;

    public int currentPage { get; private set; }
    public bool isSnapping => snapping;
    /// <summary>Runs when another page becomes the current one (at once when a glide starts towards it).</summary>
    public UIEvent<int> onPageChanged { get; } = new();
    /// <summary>Runs when the content has arrived at a page.</summary>
    public UIEvent<int> onPageChangeEnded { get; } = new();

    ScrollRect Scroll => scroll ??= GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"ScrollSnap on '{name}' needs a ScrollRect.");
    int axis => Scroll.horizontal || !Scroll.vertical ? 0 : 1;

    public int pageCount => Pages().Count;

    /// <summary>The active children of the content, in order.</summary>
    public List<RectTransform> Pages()
    {
        var pages = new List<RectTransform>();
        if (Scroll.content == null) return pages;
        foreach (var child in Scroll.content.Children)
            if (child is RectTransform page && child.gameObject.activeSelf) pages.Add(page);
        return pages;
    }

    protected internal override void Start()
    {
        Canvas.ForceUpdateCanvases();
        GoToPage(startingPage, animate: false);
    }

    /// <summary>Makes <paramref name="page"/> the current page, gliding there or jumping.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        int count = pageCount;
        if (count == 0) return;
        page = Math.Clamp(page, 0, count - 1);
        if (page != currentPage)
        {
            currentPage = page;
            onPageChanged.Invoke(page);
        }
        Scroll.StopMovement();
        snapVelocity = 0;
        if (animate)
        {
            snapping = true;
            return;
        }
        SetContentAlongAxis(TargetFor(page));
        snapping = false;
        onPageChangeEnded.Invoke(page);
    }

    public void NextPage() => GoToPage(currentPage + 1);
    public void PreviousPage() => GoToPage(currentPage - 1);

    public void OnBeginDrag(PointerEventData eventData)
    {
        snapping = false;
        pageAtDragStart = currentPage;
        positionAtDragStart = ContentAlongAxis();
        timeAtDragStart = Time.unscaledTime;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        float moved = ContentAlongAxis() - positionAtDragStart;
        float seconds = MathF.Max(Time.unscaledTime - timeAtDragStart, Time.unscaledDeltaTime);
        float pageSize = (Scroll.viewport ?? rectTransform).rect.size[axis];
        bool swiped = MathF.Abs(moved) >= swipeDistance * pageSize || seconds > 0 && MathF.Abs(moved) / seconds >= swipeSpeed;
        // Content moving left (or up) brings the next page.
        int forward = axis == 0 ? -1 : 1;
        int nearest = NearestPage();
        GoToPage(nearest != pageAtDragStart || !swiped || moved == 0 ? nearest : pageAtDragStart + MathF.Sign(moved) * forward);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (eventData.scrollDelta.Y < 0) NextPage();
        else if (eventData.scrollDelta.Y > 0) PreviousPage();
    }

    protected internal override void LateUpdate()
    {
        if (!snapping || Scroll.isDragging) return;
        Scroll.StopMovement();
        float target = TargetFor(currentPage), now = ContentAlongAxis();
        float next = SmoothDamp.Step(now, target, ref snapVelocity, snapTime, Time.unscaledDeltaTime);
        if (MathF.Abs(next - target) < ArrivalDistance)
        {
            SetContentAlongAxis(target);
            snapping = false;
            onPageChangeEnded.Invoke(currentPage);
            return;
        }
        SetContentAlongAxis(next);
    }

    /// <summary>The page whose centre is nearest the view's centre.</summary>
    public int NearestPage()
    {
        int count = pageCount, best = 0;
        float now = ContentAlongAxis(), bestDistance = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float distance = MathF.Abs(TargetFor(i) - now);
            if (distance < bestDistance) (best, bestDistance) = (i, distance);
        }
        return best;
    }

    float ContentAlongAxis() => Scroll.content?.anchoredPosition[axis] ?? 0;

    void SetContentAlongAxis(float value)
    {
        var content = Scroll.content;
        if (content == null) return;
        var position = content.anchoredPosition;
        position[axis] = value;
        content.anchoredPosition = position;
    }

    /// <summary>The content position along the paging axis that centres <paramref name="page"/> in the view.</summary>
    float TargetFor(int page)
    {
        var pages = Pages();
        var content = Scroll.content;
        if (content?.parent == null || page < 0 || page >= pages.Count) return ContentAlongAxis();
        var view = Scroll.viewport ?? rectTransform;
        var parent = content.parent;
        var viewCentre = parent.InverseTransformPoint(view.TransformPoint(new Vector3(view.rect.center, 0)));
        var pageCentre = parent.InverseTransformPoint(pages[page].TransformPoint(new Vector3(pages[page].rect.center, 0)));
        float shift = axis == 0 ? viewCentre.X - pageCentre.X : viewCentre.Y - pageCentre.Y;
        return ContentAlongAxis() + shift;
    }
}
