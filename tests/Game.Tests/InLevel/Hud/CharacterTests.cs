/*
 * Checks which clip the in-game character plays for a state and what follows when the clip ends.
 * SetState records the state and chooses a clip on the track; as the host's time passes, a
 * finished clip may lead on to idle. MyState and the playing clip can therefore differ, and the
 * tests check them separately.
 */
namespace Bistro.Tests.InLevel.Hud;

public class CharacterTests
{
    /// <summary>
    /// The first value is the state set beforehand, with null for a new character. A win during a
    /// combo reaction leaves the combo clip playing, yet WinReaction is recorded. From GetOut, a
    /// combo reaction plays the entry clip, since the character is off screen.
    /// </summary>
    public static TheoryData<CharacterStates?, CharacterStates, string> Transitions => new()
    {
        { null, CharacterStates.ComboReaction, "big_booster_match" },
        { null, CharacterStates.BonusReaction, "lough" },
        { null, CharacterStates.ItemCollectionReaction, "smile_eyeblink" },
        { null, CharacterStates.WinReaction, "cheer" },
        { null, CharacterStates.LoseReaction, "loss" },
        { null, CharacterStates.GetOut, "disappear" },
        { null, CharacterStates.GetIn, "entry" },
        { CharacterStates.ComboReaction, CharacterStates.Idle, "idle" },
        { CharacterStates.ComboReaction, CharacterStates.WinReaction, "big_booster_match" },
        { CharacterStates.GetOut, CharacterStates.GetOut, "disappear" },
        { CharacterStates.GetOut, CharacterStates.GetIn, "entry" },
        { CharacterStates.GetOut, CharacterStates.Idle, "idle" },
        { CharacterStates.GetOut, CharacterStates.ComboReaction, "entry" },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void A_state_plays_its_clip_and_is_recorded_even_when_skipped(CharacterStates? before, CharacterStates state, string clip)
    {
        using var host = new HeadlessHost();
        var character = UI.Create<InGameCharacterController>("Character");
        if (before is { } first) character.SetState(first);
        character.SetState(state);
        Assert.Equal(clip, character.track.Current);
        Assert.Equal(state, character.MyState);
    }

    [Fact]
    public void A_reaction_goes_back_to_idle_when_its_clip_ends()
    {
        using var host = new HeadlessHost();
        var character = UI.Create<InGameCharacterController>("Character");
        character.SetState(CharacterStates.WinReaction);
        // Runs just past the clip's end, so the change to the looping idle clip has taken place.
        host.TickSeconds(CharacterTrack.ClipLength + 0.1f);
        Assert.Equal("idle", character.track.Current);
        Assert.True(character.track.Loop);
    }

    [Fact]
    public void Coming_back_from_out_of_screen_enters_then_idles()
    {
        using var host = new HeadlessHost();
        var character = UI.Create<InGameCharacterController>("Character");
        character.SetState(CharacterStates.GetOut);
        host.TickSeconds(CharacterTrack.ClipLength + 0.1f);
        // Leaving is the exception to the return to idle: the character stays on its last clip
        // until GetIn brings it back.
        Assert.Equal("disappear", character.track.Current);
        character.SetState(CharacterStates.GetIn);
        host.TickSeconds(CharacterTrack.ClipLength + 0.1f);
        Assert.Equal("idle", character.track.Current);
    }

    /// <summary>
    /// The clip varies from call to call, so the test collects what it sees. If the four are
    /// equally likely, the chance of missing one in 60 rounds is about one in eight million.
    /// </summary>
    [Fact]
    public void Little_left_plays_one_of_the_worry_clips()
    {
        using var host = new HeadlessHost();
        var seen = new HashSet<string>();
        var character = UI.Create<InGameCharacterController>("Character");
        for (int i = 0; i < 60; i++)
        {
            // Going back to idle ends the previous reaction, which could otherwise keep its clip,
            // as a combo does against a win.
            character.SetState(CharacterStates.Idle);
            character.SetState(CharacterStates.LessMoveTimeReaction);
            seen.Add(character.track.Current);
        }
        Assert.Equal(new HashSet<string> { "worry", "hide", "worry_loop", "hide_loop" }, seen);
    }
}
