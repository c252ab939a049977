/*
 * Follows the pre-failed offer as the player leaves it to view the board and comes back by tapping
 * an overlay. The constructor builds the level canvas and character on top of an InLevelScene;
 * Offer opens the popup, its TapToViewDelegate arms the overlay in GUIEvents, and pressing the
 * overlay opens a new popup from the id and record kept there.
 */
namespace Bistro.Tests.InLevel.Hud;

public sealed class TapToReturnTests : IDisposable
{
    readonly InLevelScene s = new();
    readonly GUIEvents events;
    readonly InGameCharacterController character;

    public TapToReturnTests()
    {
        // One continue option is configured, at 100 coins for 5 moves, before a test opens the
        // offer.
        s.Rewards.ExtraMovesConfig.ContinueConfigList = [new ContinueConfigNew { CoinsCost = 100, ExtraMovesWithCoins = 5 }];
        events = LevelCanvas.Build(null);
        character = HudCharacter.Build(events.transform, new Vector2(100, 100));
    }

    public void Dispose() => s.Dispose();

    PreFailedNew Offer(EventLevelOverEventArgs record, eGamePopups id = eGamePopups.PREFAILED_INGAME)
    {
        // The failed level has a single goal with 3 left.
        s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, 3);
        return s.Open<PreFailedNew>(id, [record, null]);
    }

    [Theory]
    [InlineData(eGamePopups.PREFAILED_INGAME)]
    [InlineData(eGamePopups.PREFAILED_INGAME_HARD)]
    public void ViewingTheBoardArmsTheOverlayAndATapReopensTheSameOfferWithItsRecord(eGamePopups id)
    {
        var record = new EventLevelOverEventArgs { LevelWon = "lost" };
        var offer = Offer(record, id);
        Assert.Equal(CharacterStates.GetOut, character.MyState);

        offer.TapToViewDelegate();
        s.Settle();
        Assert.Null(s.Top);
        Assert.True(events.tapToReturn!.activeSelf);
        // The overlay holds the popup id and the same record object; without both, the tap could
        // not bring back the hard variant or its data.
        Assert.Equal((id, record), (events.m_prefailedPopup, events.m_args));
        Assert.Equal(CharacterStates.GetIn, character.MyState);

        s.Press(events.tapToReturn.GetComponent<Button>()!);
        Assert.False(events.tapToReturn.activeSelf);
        Assert.Equal(id, s.Top);
        var reopened = s.scene.manager.TopPopup()!;
        // The popup is a new instance, so its state has to come from the record passed on.
        Assert.NotSame(offer, reopened);
        Assert.Same(record, reopened.AdditionalData![0]);
        Assert.Null(reopened.AdditionalData[1]);
    }

    [Fact]
    public void TheOverlayTakesATapAnywhereOnTheScreen()
    {
        offerAndView();
        // This goes through the host's pointer input, not onClick, so it also tests that the
        // overlay covers this point.
        s.scene.host.Tap(new Vector2(100, 300));
        s.Settle();
        Assert.Equal(eGamePopups.PREFAILED_INGAME, s.Top);

        void offerAndView()
        {
            Offer(new EventLevelOverEventArgs { LevelWon = "lost" }).TapToViewDelegate();
            s.Settle();
        }
    }

    [Fact]
    public void TheLevelCanvasIsFoundAmongOtherObjectsNamedCanvas()
    {
        Assert.NotNull(GameObject.Find(GUIEvents.CanvasName));
        Assert.Same(events, GUIEvents.OnLevelCanvas());
    }
}
