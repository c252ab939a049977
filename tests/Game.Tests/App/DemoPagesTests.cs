/*
 * Checks the texts that choose a demo page, a level or a window size, and then runs several of the
 * pages without a window. Each page test creates a HeadlessHost, registers a scene under a name
 * and loads it. It then inspects the scene through static state such as LevelManager, LevelView
 * and EngineObject, in most cases after moving time on with the host's tick calls. The host
 * therefore has to exist before the scene is loaded and stay alive until the last check.
 */
using Bistro.App;

namespace Bistro.Tests.App;

public class DemoPagesTests
{
    [Theory]
    [InlineData("1080x1920", 1080, 1920)]
    [InlineData("540X960", 540, 960)]
    [InlineData("64x8192", 64, 8192)]
    public void A_window_size_is_width_by_height(string text, int width, int height) =>
        Assert.Equal((width, height), DemoEnvironment.ParseSize(text));

    /// <summary>
    /// A size that is not accepted comes back as null, not as an exception. The cases bracket the
    /// limits: a width of 64 passes above and 63 fails, while a height of 8192 passes and 9000
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1080")]
    [InlineData("1080x")]
    [InlineData("-1080x1920")]
    [InlineData("1080x1920x2")]
    [InlineData("63x960")]
    [InlineData("540x9000")]
    [InlineData("wide x tall")]
    public void Anything_else_keeps_the_default_size(string? text) => Assert.Null(DemoEnvironment.ParseSize(text));

    /// <summary>
    /// Case and outer spaces do not matter, but the whole name must match: "helpful" is not "help".
    /// A known name with a bad argument, such as "level:0", "blasts:x" or "shop:other", falls back
    /// to the Engine page just as an unknown name does.
    /// </summary>
    [Theory]
    [InlineData("board", DemoPage.Board)]
    [InlineData(" Pieces ", DemoPage.Pieces)]
    [InlineData("board-art", DemoPage.BoardArt)]
    [InlineData("effects", DemoPage.Effects)]
    [InlineData("restaurants", DemoPage.Restaurants)]
    [InlineData("level:12", DemoPage.Level)]
    [InlineData("level:0", DemoPage.Engine)]
    [InlineData("blasts", DemoPage.Blasts)]
    [InlineData("blasts:7", DemoPage.Blasts)]
    [InlineData("blasts:x", DemoPage.Engine)]
    [InlineData("boosters", DemoPage.Boosters)]
    [InlineData("boosters:3", DemoPage.Boosters)]
    [InlineData("shop", DemoPage.Shop)]
    [InlineData(" Shop:InGame ", DemoPage.Shop)]
    [InlineData("shop:other", DemoPage.Engine)]
    [InlineData("help", DemoPage.MetaPopup)]
    [InlineData(" Help:Detail ", DemoPage.MetaPopup)]
    [InlineData("rate:reward", DemoPage.MetaPopup)]
    [InlineData("crosspromo", DemoPage.MetaPopup)]
    [InlineData("helpful", DemoPage.Engine)]
    [InlineData("clanchat", DemoPage.ClanChat)]
    [InlineData(" ClanChat:Stickers ", DemoPage.ClanChat)]
    [InlineData("clanchatty", DemoPage.Engine)]
    [InlineData(" Developer ", DemoPage.Developer)]
    [InlineData("nonsense", DemoPage.Engine)]
    [InlineData(null, DemoPage.Engine)]
    public void Pages_are_named_by_the_variable(string? text, DemoPage page) => Assert.Equal(page, DemoEnvironment.ParsePage(text));

    /// <summary>
    /// No number comes back when the part after the colon is empty or not a number, or when the
    /// page is not a level.
    /// </summary>
    [Theory]
    [InlineData("level:12", 12)]
    [InlineData(" Level:7 ", 7)]
    [InlineData("level:", null)]
    [InlineData("level:x", null)]
    [InlineData("board", null)]
    public void A_level_page_names_its_level(string text, int? number) => Assert.Equal(number, DemoEnvironment.ParseLevelNumber(text));

    [Fact]
    public void The_blasts_page_sets_off_every_scenario_without_an_error()
    {
        using var host = new HeadlessHost();
        // Both captures start before the scene is loaded, so that errors logged while the page is
        // being built count too.
        using var errors = new Bistro.Tests.Engine.LogCapture(LogLevel.Error);
        using var exceptions = new Bistro.Tests.Engine.LogCapture(LogLevel.Exception);
        SceneManager.Register("blasts", _ => BlastsPage.Build(0));
        SceneManager.LoadScene("blasts");
        // This is 71 seconds of game time. It has to cover the page's whole run; if the page grows
        // longer, its last scenarios would go unchecked.
        host.TickSeconds(20 * 3.5f + 1);
        Assert.Empty(errors.Entries);
        Assert.Empty(exceptions.Entries);
        // A page that did nothing would log no errors either, so the score shows that pieces were
        // really blasted.
        Assert.True(LevelManager.Score > 0);
    }

    [Fact]
    public void The_level_page_builds_the_shipped_board_with_its_outline()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("level-board", _ => LevelBoardPage.Build(26));
        SceneManager.LoadScene("level-board");
        host.TickSeconds(1.2f);
        var view = LevelView.inst!;
        Assert.Equal(26, view.LC.levelNumber);
        Assert.True(view.IsGameFieldAnimationFinished());
        Assert.Contains(EngineObject.FindObjectsOfType<SpriteRenderer>(), r => r.gameObject.name == "outline");
    }

    [Fact]
    public void On_the_level_page_a_timed_levels_clock_counts_down_once_a_move_is_made()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("level-timed", _ => LevelBoardPage.Build(14));
        SceneManager.LoadScene("level-timed");
        // THIS may still be null while the scene is starting, hence the null check in the
        // condition.
        host.TickUntil(() => LevelManager.THIS?.gameStatus == GameState.Playing, 600);
        var level = LevelManager.THIS!;
        Assert.Equal(LIMIT.TIME, level.LC.limitType);
        int limit = LevelManager.Limit;

        // Setting the move number counts as the first move and starts the clock, without having to
        // find and play a real one.
        level.moveID = 1;
        host.TickSeconds(3.5f);

        // In 3.5 seconds a clock that counts whole seconds drops by 3 or 4, depending on where in
        // a second it began: from 60, both 57 and 56 pass.
        Assert.InRange(LevelManager.Limit, limit - 4, limit - 3);
    }

    [Fact]
    public void The_sample_board_shows_every_piece_kind_in_every_colour()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("art-board", _ => ArtBoardPage.Build());
        SceneManager.LoadScene("art-board");
        host.Tick();
        // Sprites are compared by name, so each name asked of ArtKit below must match one on the
        // board.
        var shown = EngineObject.FindObjectsOfType<SpriteRenderer>().Select(r => r.sprite!.name).ToHashSet();
        ItemsTypes[] coloured = [ItemsTypes.NONE, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER, ItemsTypes.SPECIAL];
        foreach (var type in coloured)
            for (int color = 0; color < Palette.PieceColorCount; color++)
                Assert.Contains(ArtKit.Piece(color, type).name, shown);
        // The rainbow and TNT pieces are looked for in colour 0 only, as they are not among the
        // coloured kinds above.
        foreach (var one in new[] { ArtKit.Piece(0, ItemsTypes.RAINBOW), ArtKit.Piece(0, ItemsTypes.TNT), ArtKit.Ingredient(0), ArtKit.Ingredient(1) })
            Assert.Contains(one.name, shown);
        for (int i = 0; i < 10; i++) Assert.Contains(ArtKit.Collectable(i).name, shown);
        // The checks above only prove that the objects exist; this one shows that the frame really
        // drew textures.
        Assert.True(host.Renderer.Commands.Count(c => c.Kind == DrawKind.Texture) > 100);
    }

    [Fact]
    public void A_sheet_page_shows_every_sprite_of_its_section()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("art-icons", _ => ArtSheetPage.Build(ArtCatalogue.IconsSection));
        SceneManager.LoadScene("art-icons");
        // No tick comes before this, so the sheet must have its sprites in place as soon as
        // LoadScene returns.
        var shown = EngineObject.FindObjectsOfType<SpriteRenderer>().Select(r => r.sprite!.name).ToHashSet();
        // The expected names come from the catalogue itself, so a sprite added to the section is
        // checked without a change here.
        Assert.All(ArtCatalogue.All.Where(e => e.section == ArtCatalogue.IconsSection), e => Assert.Contains(e.key, shown));
    }

    [Fact]
    public void The_boosters_page_uses_every_booster_without_an_error()
    {
        using var host = new HeadlessHost();
        using var errors = new Bistro.Tests.Engine.LogCapture(LogLevel.Error);
        using var exceptions = new Bistro.Tests.Engine.LogCapture(LogLevel.Exception);
        SceneManager.Register("boosters", _ => BoostersPage.Build(0));
        SceneManager.LoadScene("boosters");
        // This is 37 seconds of game time, which has to be enough for the page to get through its
        // boosters.
        host.TickSeconds(8 * 4.5f + 1);
        Assert.Empty(errors.Entries);
        Assert.Empty(exceptions.Entries);
    }

    [Fact]
    public void On_the_level_page_tab_arms_the_shovel_and_a_press_digs_out_the_piece()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("level", _ => LevelBoardPage.Build(30));
        SceneManager.LoadScene("level");
        host.TickUntil(() => LevelManager.THIS?.gameStatus == GameState.Playing, 600);
        var level = LevelManager.THIS!;
        // The page's board tutorial gates taps; this test is about the booster keys.
        APFtueManager.mInstance = null;
        // The board has to be at rest, since the tap is aimed at the piece found in a cell and a
        // falling piece would have moved on.
        host.TickUntil(() => !level.dragBlocked && !level.bFallDownInProgress, 600);
        host.TickSeconds(0.5f);
        host.PressKey(KeyCode.Tab);
        Assert.Equal(BoostType.Shovel, level.ActivatedBoost.type);
        // Takes the first plain piece whose square is not a WIREBLOCK; empty places in the array
        // and squares without an item fail the pattern and are skipped.
        var square = level.GetSquaresArray().First(s => s?.item is { currentType: ItemsTypes.NONE } && s.type != SquareTypes.WIREBLOCK)!;
        var piece = square.item!;
        // The cell's position is local to the game field, so it is turned into a world point and
        // then into the screen point that Tap is given.
        var screen = Camera.main!.WorldToScreenPoint(level.GameField.TransformPoint(level.CellPosition(square.col, square.row)));
        host.Tap(new Vector2(screen.X, screen.Y));
        host.TickSeconds(1);
        Assert.True(piece.IsDestroyed());
        // The shovel serves for one piece and is then put away, so a second tap would not dig
        // again.
        Assert.Equal(BoostType.None, level.ActivatedBoost.type);
    }
}
