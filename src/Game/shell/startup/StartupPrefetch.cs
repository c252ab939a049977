namespace Bistro.Game;

/// <summary>What a start needs before the home takes input, made ready on worker threads while the window opens.</summary>
public static class StartupPrefetch
{
    static readonly string[] FirstScreens =
    [
        ArtKeys.Ui("panel"), .. Enumerable.Range(0, Palette.PieceColorCount).Select(color => ArtKeys.Piece(ItemsTypes.NONE, color)),
        .. Ui("popup_frame", "button_primary", "progress_bg", "progress_fill", "button_secondary"),
    ];

    static readonly string[] LoadingCover = Ui("star", "golden_candy", "timer");

    static readonly string[] Home =
    [
        .. Ui("popup_ribbon", "tab_shop", "tab_pantry", "panel_inset", "life", "button_plus", "coin", "mail", "badge", "gift_box",
            "supply", "progress_fill_gold", "badge_pill", "tab_team", "tab_ranks", "tab_selected", "tab_home"),
        ArtKeys.CollectorArrow,
    ];

    /// <summary>The sprites the start-up screens, the loading cover and the home show first, in the order they show them.</summary>
    public static IReadOnlyList<string> Sprites { get; } = [.. FirstScreens, .. LoadingCover, .. Home];

    /// <summary>Starts drawing <see cref="Sprites"/> and reading the sound files; a fault is logged, and what is missing is then made when asked for.</summary>
    public static void Start()
    {
        ArtKit.Prepare(Sprites).LogFaults("StartupPrefetch.Start ---- drawing the sprites ahead failed");
        SoundLibrary.Preload().LogFaults("StartupPrefetch.Start ---- reading the sounds ahead failed");
    }

    static string[] Ui(params string[] names) => [.. names.Select(ArtKeys.Ui)];
}
