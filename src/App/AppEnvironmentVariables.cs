/*
 * Holds the table of environment variables that AppCommandLine adds to the help text. It only
 * describes them: no variable is read here, so an entry has no effect on the game by itself. The
 * names are references to members of other classes, so a changed name shows up in the help without
 * an edit here.
 */
using Bistro.Game.Kit;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>The environment variables the game executable reads, as --help lists them.</summary>
public static class AppEnvironmentVariables
{
    /// <summary>
    /// Each entry is a name and its description. The descriptions are plain text, apart from the
    /// memory budget's default, so a new demo page or another accepted value has to be added to
    /// them by hand.
    /// </summary>
    public static readonly CommandLineHelpSection Section = new("Environment variables:",
    [
        (LanguageManager.LanguageVariable, "The language of the run (English, Spanish, German), before the player's choice; not saved"),
        (MemoryAdvice.BudgetVariable, $"The memory budget in MB that the diagnostics warn against (default {ProcessMemoryAdvice.DefaultBudgetMB})"),
        (DemoEnvironment.SizeVariable, "The size of the logical screen, such as 1080x1920"),
        (SafeAreaHandler.SimulatedNotchVariable, "Set to 1: fit the screens into the safe area of a simulated notched phone"),
        (DemoEnvironment.PageVariable, "A demo page instead of the game: engine, board, pieces, board-art, ui, icons, effects, restaurants, "
                                       + "level:N, blasts[:K], boosters[:K], shop, shop:ingame"),
        (CascadeDemo.Variable, "On a level demo page: keep clearing a short line of pieces and cascading"),
        (LevelBoardPage.ReshuffleVariable, "On a level demo page: reshuffle as soon as the board stands"),
        (WinDemo.Variable, "On a level demo page: meet the goals as soon as the board stands, then play the bonus phase"),
        (PopupsPage.PopupVariable, "Showcase: open this popup at start, such as CONFIRMATION_POPUP or DAILY_BONUS"),
        (LevelPopupSamples.FormVariable, "Showcase: the variant of that popup (retry, rush, change; a daily bonus day such as 4 or 4collect)"),
        (AutoPlay.Variable, "The bot makes the moves of every level the game opens"),
        (SaveSoak.Variable, "Play on alone and save every frame, printing \"loaded N\" and \"saved N\" (for the kill loop)"),
        (AppRunner.FrameStripVariable, "A folder to write the window's frames of the first 6 s to, one PNG every 50 ms"),
    ]);
}
