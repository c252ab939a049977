/*
 * Checks which hint card the loading overlay shows during a move between scenes, and which artwork
 * it uses for the level's difficulty. Cards are factories that build an object under a given
 * parent, kept in one list for moves into levels and another for moves home. The fixture runs the
 * moves, and CardsShown samples the card at the moment the target scene is built. Successive moves
 * in a test share one overlay, so the turn through the list carries on from move to move.
 */
namespace Bistro.Tests.Shell.Transitions;

public class LoadingHintTests
{
    /// <summary>
    /// The object's name identifies the card in the assertions. The return type is nullable so that
    /// lists can also hold empty templates.
    /// </summary>
    static Func<Transform, GameObject>? Card(string name) => parent => UI.CreateObject(name, parent);

    /// <summary>The hint card up when the target scene appears, for each of a series of moves.</summary>
    static List<string?> CardsShown(TransitionFixture fx, bool loadMeta, bool held, int moves)
    {
        var shown = new List<string?>();
        for (var i = 0; i < moves; i++)
        {
            var target = loadMeta ? "mainui" : "game";
            fx.StartMove(loadMeta, held);
            // The count so far is kept because the target may have been built by an earlier move;
            // only a rise marks this move's scene.
            var builds = fx.Builds[target];
            fx.Tick(() => fx.Builds[target] > builds);
            shown.Add(fx.Screen.HintCard?.name);
            // The next move must not start until this one has released input; the extra half
            // second lets the overlay finish leaving.
            fx.Tick(() => !fx.BlocksInput);
            fx.Host.TickSeconds(0.5f);
        }
        return shown;
    }

    [Fact]
    public void HeldMovesIntoLevelsShowTheCardsInTurn()
    {
        using var fx = new TransitionFixture(loadingTime: 0.5f);
        fx.Screen.ingameBoostersList = [Card("a"), Card("b"), Card("c")];

        Assert.Equal(["a", "b", "c", "a"], CardsShown(fx, loadMeta: false, held: true, moves: 4));
    }

    [Fact]
    public void HeldMovesHomeTakeTheirOwnListAndAnEmptyTemplateShowsNothing()
    {
        using var fx = new TransitionFixture(loadingTime: 0.5f);
        fx.Screen.pregameBoostersList = [Card("x"), null];
        fx.Screen.ingameBoostersList = [Card("a")];

        // The empty entry uses up a turn instead of being skipped, giving x, nothing, x. Card "a"
        // from the other list must not appear.
        Assert.Equal(["x", null, "x"], CardsShown(fx, loadMeta: true, held: true, moves: 3));
    }

    [Fact]
    public void OnLevelOneNoCardIsShownButTheTurnAdvances()
    {
        using var fx = new TransitionFixture(loadingTime: 0.5f);
        var manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        // The level is read from the player's record, which becomes available only after some
        // frames, so it has to be awaited before being set.
        fx.Host.TickUntil(() => manager.UserData != null, 10);
        fx.Screen.ingameBoostersList = [Card("a"), Card("b")];

        manager.UserData.CurrentMatchThreeLevel = 1;
        var onLevelOne = CardsShown(fx, loadMeta: false, held: true, moves: 1);
        manager.UserData.CurrentMatchThreeLevel = 5;
        var later = CardsShown(fx, loadMeta: false, held: true, moves: 1);

        // The second move shows "b": the hidden first move had already used the turn of "a".
        Assert.Equal([null, "b"], onLevelOne.Concat(later));
    }

    [Fact]
    public void TheCardIsGoneOnceTheCoverHasGone()
    {
        using var fx = new TransitionFixture(loadingTime: 0.5f);
        fx.Screen.ingameBoostersList = [Card("a")];

        fx.Move(loadMeta: false, held: true);
        // Move returns when its callback runs, which may be before the card has finished leaving,
        // so its exit time is added.
        fx.Host.TickSeconds(HintPanel.ExitDuration + 0.1f);

        Assert.Null(fx.Screen.HintCard);
        Assert.Equal(0, fx.Screen.hintPanel!.transform.childCount);
    }

    /// <summary>
    /// Only hard and very hard have artwork of their own; the other two values tested fall back to
    /// the normal image.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.HARD, "hard")]
    [InlineData(LevelDifficulty.VERYHARD, "veryhard")]
    [InlineData(LevelDifficulty.NONE, "normal")]
    [InlineData(LevelDifficulty.MEDIUM, "normal")]
    public void TheDifficultyPicksTheArtworkAndTheWayHomeKeepsIt(LevelDifficulty difficulty, string artwork)
    {
        using var fx = new TransitionFixture();
        var image = fx.Screen.loadingImages.Single();
        var sprites = new Dictionary<string, Sprite?> { ["normal"] = fx.Screen.loadingImageNormal, ["hard"] = fx.Screen.loadingImageHard, ["veryhard"] = fx.Screen.loadingImageVeryHard };
        MetaIngameDataBridge.CurrentLevelDifficulty = difficulty;

        fx.Screen.UpdateDifficulty();
        fx.Move(loadMeta: false, held: true);
        // The difficulty is not applied again before the way home, so the image has to survive
        // both moves.
        fx.Move(loadMeta: true, held: false);

        Assert.Same(sprites[artwork], image.sprite);
        // The difficulty is static and would otherwise carry into later tests.
        MetaIngameDataBridge.CurrentLevelDifficulty = LevelDifficulty.NONE;
    }
}
