namespace Bistro.Game;

/// <summary>The sprites a start shows before the home takes input, in the order it shows them, drawn ahead while the window opens.</summary>
public static class StartupArt
{
    static readonly string[] FirstScreens =
    [
        ArtKeys.Ui("panel"), .. Enumerable.Range(0, 6).Select(color => ArtKeys.Piece(ItemsTypes.NONE, color)),
        ArtKeys.Ui("popup_frame"), ArtKeys.Ui("button_primary"), ArtKeys.Ui("progress_bg"), ArtKeys.Ui("progress_fill"),
        ArtKeys.Ui("button_secondary"),
    ];

    static readonly string[] LoadingCover = [ArtKeys.Ui("star"), ArtKeys.Ui("golden_candy"), ArtKeys.Ui("timer")];

    static readonly string[] Home =
    [
        ArtKeys.Ui("popup_ribbon"), ArtKeys.Ui("tab_shop"), ArtKeys.Ui("tab_pantry"), ArtKeys.Ui("panel_inset"), ArtKeys.Ui("life"),
        ArtKeys.Ui("button_plus"), ArtKeys.Ui("coin"), ArtKeys.Ui("mail"), ArtKeys.Ui("badge"), ArtKeys.Ui("gift_box"),
        ArtKeys.Ui("supply"), ArtKeys.Ui("progress_fill_gold"), ArtKeys.Ui("badge_pill"), ArtKeys.Ui("tab_team"), ArtKeys.Ui("tab_ranks"),
        ArtKeys.Ui("tab_selected"), ArtKeys.Ui("tab_home"), ArtKeys.CollectorArrow,
    ];

    public static IReadOnlyList<string> Keys { get; } = [.. FirstScreens, .. LoadingCover, .. Home];

    /// <summary>Starts drawing <see cref="Keys"/> on worker threads; a fault is logged, and the sprites are then drawn when asked for.</summary>
    public static void PrepareInBackground() => ArtKit.Prepare(Keys).LogFaults("StartupArt.PrepareInBackground ---- drawing ahead failed");
}
