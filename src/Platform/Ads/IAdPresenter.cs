namespace Bistro.Platform;

/// <summary>Where the stand-in's ads are seen: the window's overlay, or a scripted viewer without a window.</summary>
public interface IAdPresenter
{
    /// <summary>
    /// Shows one ad for <paramref name="seconds"/>; <paramref name="completed"/> runs once the
    /// countdown has run out, <paramref name="closed"/> once when the viewer closes the ad.
    /// </summary>
    void Show(AdKind kind, string placement, int seconds, Action completed, Action closed);
}
