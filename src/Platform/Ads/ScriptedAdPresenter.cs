namespace Bistro.Platform;

/// <summary>The viewer without a window: each ad is watched to its end, or closed early when told, at once.</summary>
public sealed class ScriptedAdPresenter : IAdPresenter
{
    /// <summary>The viewer closes the next ads before their countdown ends.</summary>
    public bool CloseEarly { get; set; }

    public List<(AdKind Kind, string Placement)> Shown { get; } = new();

    public void Show(AdKind kind, string placement, int seconds, Action completed, Action closed)
    {
        Shown.Add((kind, placement));
        if (!CloseEarly) completed();
        closed();
    }
}
