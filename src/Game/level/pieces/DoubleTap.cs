using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>
/// The level's tap detector: a press and a release over the same piece within the level's
/// <c>DoubleTapPeriod</c> of real time hand the piece to the callback.
/// </summary>
public sealed class DoubleTap
{
    public bool bStarted;
    public Item? lastItem;
    public float timeStarted;
    public readonly Action<Item> doubleTappedCallback;

    public DoubleTap(Action<Item> callback) => doubleTappedCallback = callback;

    /// <summary>Starts timing a press on the piece; a press elsewhere while one is timed cancels it.</summary>
    public void OnMouseDown(Item? item)
    {
        if (!bStarted)
        {
            bStarted = true;
            lastItem = item;
            timeStarted = Time.realtimeSinceStartup;
        }
        else if (item != lastItem) Reset();
    }

    /// <summary>A release over the timed piece fires the callback and keeps the timing; any other release cancels it.</summary>
    public void OnMouseUp(Item? item)
    {
        if (item != null && item == lastItem) doubleTappedCallback(item);
        else Reset();
    }

    /// <summary>Drops a press older than the tap period.</summary>
    public void Update()
    {
        float period = LevelManager.THIS?.DoubleTapPeriod ?? LevelManager.DefaultDoubleTapPeriod;
        if (bStarted && Time.realtimeSinceStartup - timeStarted > period) Reset();
    }

    public void Reset()
    {
        bStarted = false;
        lastItem = null;
        timeStarted = 0;
    }
}
