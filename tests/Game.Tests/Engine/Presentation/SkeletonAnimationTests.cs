/*
 * Checks how SkeletonAnimation builds its parts, plays and queues animations on tracks and reports
 * them through events. The Chef helper makes a small skeleton whose four event handlers write name
 * and frame to a journal, and the tests compare that journal or the pose of a part after some
 * ticks. A started event is raised in the update that first plays the animation, not in the call
 * that sets it, while replacing or clearing an entry raises its ended event within the call. An
 * animation set before frame 1 has therefore played n tenths of a second after frame n.
 */
namespace Bistro.Tests.Engine.Presentation;

/// <summary>The skeleton stand-in on a host ticking 0.1 s frames.</summary>
public class SkeletonAnimationTests
{
    /// <summary>
    /// The journal is filled in the order the events arrive, so tests can check the order within
    /// one frame too.
    /// </summary>
    static SkeletonAnimation Chef(List<string> journal)
    {
        var sprite = Sprite.Create(Texture.FromPixels(4, 4, new byte[64], "part"));
        // The animations move different parts, so that their effects can be told apart: "wave"
        // turns the arm by 90 degrees in 1 s with an event halfway, "jump" raises the body by 2 in
        // 0.4 s, and "blush" fades the head out in 1 s. "idle" moves nothing and only takes 0.5 s.
        var data = new SkeletonData("chef")
            .AddPart(new SkeletonPart("body", sprite))
            .AddPart(new SkeletonPart("head", sprite) { parent = "body", localPosition = new Vector3(0, 1, 0), sortingOffset = 1 })
            .AddPart(new SkeletonPart("arm", null) { parent = "body", localPosition = new Vector3(0.5f, 0.5f, 0) })
            .AddAnimation(new AnimationClip("wave", 1).SetCurve("arm", AnimatedProperty.RotationZ, AnimationCurve.Linear((0, 0), (1, 90))).AddEvent(0.5f, "step"))
            .AddAnimation(new AnimationClip("idle", 0.5f))
            .AddAnimation(new AnimationClip("jump", 0.4f).SetCurve("body", AnimatedProperty.PositionY, AnimationCurve.Linear((0, 0), (0.4f, 2))))
            .AddAnimation(new AnimationClip("blush", 1).SetCurve("head", AnimatedProperty.Alpha, AnimationCurve.Linear((0, 1), (1, 0))));
        var skeleton = new GameObject("Chef").AddComponent<SkeletonAnimation>();
        // Assigning the data builds the part objects, so they can be found before the first tick.
        skeleton.skeletonData = data;
        skeleton.animationStarted += e => journal.Add($"start {e.animationName}@{Time.frameCount}");
        skeleton.animationCompleted += e => journal.Add($"complete {e.animationName}@{Time.frameCount}");
        skeleton.animationEnded += e => journal.Add($"end {e.animationName}@{Time.frameCount}");
        skeleton.animationEventFired += (e, ev) => journal.Add($"{ev.name} {e.animationName}@{Time.frameCount}");
        return skeleton;
    }

    [Fact]
    public void The_parts_are_built_as_sprite_objects_in_their_rest_pose_and_sorting()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        SortingLayers.Set(["Characters"]);
        new GameObject("camera").AddComponent<Camera>();
        var skeleton = Chef(new());
        skeleton.sortingLayerName = "Characters";
        skeleton.sortingOrder = 10;
        // Parts are nested under their parent part, so the path to the head leads through the
        // body.
        var head = skeleton.transform.Find("body/head")!;
        Assert.Equal(new Vector3(0, 1, 0), head.localPosition);
        var headSprite = head.gameObject.GetComponent<SpriteRenderer>()!;
        // The skeleton's order 10 plus the head's offset of 1. Both sorting values were set after
        // the parts were built and must still reach them.
        Assert.Equal(("Characters", 11), (headSprite.sortingLayerName, headSprite.sortingOrder));
        // A part without a sprite is a bare transform that can be moved and can carry other parts.
        Assert.Null(skeleton.FindPart("arm")!.gameObject.GetComponent<SpriteRenderer>());
        host.Tick();
        // Body and head are drawn; the arm has nothing to draw.
        Assert.Equal(2, host.Renderer.Commands.Count(c => c.Kind == DrawKind.Texture));
    }

    [Fact]
    public void An_animation_that_does_not_loop_completes_once_and_holds_its_last_pose()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var journal = new List<string>();
        var skeleton = Chef(journal);
        var entry = skeleton.SetAnimation(0, "jump", false)!;
        // 0.3 s of the 0.4 s have played, one frame short of the end.
        host.Tick(3);
        Assert.False(entry.isComplete);
        host.Tick(5);
        Assert.Equal(new[] { "start jump@1", "complete jump@4" }, journal);
        Assert.True(entry.isComplete);
        Assert.Equal(2, skeleton.FindPart("body")!.localPosition.Y, 3);
        // Completing is not ending: with nothing queued, the entry stays on the track, holds its
        // pose and raises no ended event.
        Assert.Same(entry, skeleton.GetCurrent(0));
    }

    [Fact]
    public void A_looping_animation_completes_at_every_loop()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var journal = new List<string>();
        Chef(journal).SetAnimation(0, "idle", true);
        host.Tick(12);
        // Completion comes at 0.5 s and 1 s; looping raises neither a new start nor an end.
        Assert.Equal(new[] { "start idle@1", "complete idle@5", "complete idle@10" }, journal);
    }

    /// <summary>
    /// A positive delay counts from the start of the current animation: 0.3 cuts "wave" off in
    /// frame 3, without a complete event. Zero or less counts from the end of its duration: 0 waits
    /// for it, and -0.2 on "idle" gives 0.5 - 0.2 = 0.3 s. A looping animation gives way to the
    /// queued one in the same manner.
    /// </summary>
    public static TheoryData<string, string, bool, float, int, string[]> Queues => new()
    {
        // the first animation, the queued one, whether the first loops, the delay, frames, expected journal
        { "jump", "idle", false, 0, 6, ["start jump@1", "complete jump@4", "end jump@4", "start idle@4"] },
        { "wave", "jump", false, 0.3f, 4, ["start wave@1", "end wave@3", "start jump@3"] },
        { "idle", "jump", true, 0, 6, ["start idle@1", "complete idle@5", "end idle@5", "start jump@5"] },
        { "idle", "jump", true, -0.2f, 6, ["start idle@1", "end idle@3", "start jump@3"] },
    };

    [Theory, MemberData(nameof(Queues))]
    public void A_queued_animation_takes_over_at_the_end_or_the_delay_given(string first, string queued, bool loop, float delay, int frames, string[] expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var journal = new List<string>();
        var skeleton = Chef(journal);
        skeleton.SetAnimation(0, first, loop);
        var entry = skeleton.AddAnimation(0, queued, false, delay)!;
        host.Tick(frames);
        Assert.Equal(expected, journal);
        // The queued entry returned earlier is the very object that becomes current.
        Assert.Same(entry, skeleton.GetCurrent(0));
    }

    [Fact]
    public void On_an_empty_track_a_queued_animation_waits_for_its_delay()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var journal = new List<string>();
        var skeleton = Chef(journal);
        skeleton.AddAnimation(0, "jump", false, 0.2f);
        host.Tick(6);
        // With nothing to wait for, the delay counts from the call: the start falls at 0.2 s and
        // the end 0.4 s later.
        Assert.Equal(new[] { "start jump@2", "complete jump@6" }, journal);
    }

    [Fact]
    public void Setting_an_animation_ends_the_current_one_drops_the_queue_and_rests_the_pose()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var journal = new List<string>();
        var skeleton = Chef(journal);
        skeleton.SetAnimation(0, "wave", false);
        skeleton.AddAnimation(0, "idle", true);
        host.Tick(5);
        // Halfway through the turn of 90 degrees, at 0.5 s.
        Assert.Equal(45, skeleton.FindPart("arm")!.localEulerAngles.Z, 2);
        skeleton.SetAnimation(0, "jump", false);
        // Checked before any tick: the arm must return to rest at once, because "jump" has no
        // curve for it and would leave it turned.
        Assert.Equal(0, skeleton.FindPart("arm")!.localEulerAngles.Z, 2);
        // Runs well past the end of "jump" in frame 9, so that "idle" would show up in the journal
        // if it were still queued.
        host.Tick(10);
        Assert.Equal(new[] { "start wave@1", "step wave@5", "end wave@5", "start jump@6", "complete jump@9" }, journal);
    }

    [Fact]
    public void Tracks_pose_their_parts_together_and_the_time_scale_counts()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var skeleton = Chef(new());
        skeleton.timeScale = 0.5f;
        skeleton.SetAnimation(0, "jump", false);
        skeleton.SetAnimation(1, "blush", false);
        // 0.4 s at half speed is 0.2 s: "jump" is halfway to 2, and "blush" has taken 0.2 off the
        // alpha. The second track adds its pose without ending the first.
        host.Tick(4);
        Assert.Equal(1, skeleton.FindPart("body")!.localPosition.Y, 3);
        Assert.Equal(0.8f, skeleton.FindPart("head")!.gameObject.GetComponent<SpriteRenderer>()!.color.a, 3);
    }

    [Fact]
    public void A_missing_animation_gives_no_entry_and_a_warning()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        using var log = new LogCapture(LogLevel.Warning);
        var skeleton = Chef(new());
        Assert.False(skeleton.HasAnimation("dance"));
        Assert.Null(skeleton.SetAnimation(0, "dance", true));
        Assert.Null(skeleton.AddAnimation(0, "dance", true));
        // One warning for each failed call to set or add; asking with HasAnimation logs nothing.
        Assert.Equal(2, log.Entries.Count);
    }

    [Fact]
    public void Clearing_a_track_ends_its_entry()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var journal = new List<string>();
        var skeleton = Chef(journal);
        var entry = skeleton.SetAnimation(0, "idle", true)!;
        bool ended = false;
        // An entry has its own ended event beside the one on the skeleton, for code that follows a
        // single playback.
        entry.ended += _ => ended = true;
        host.Tick(2);
        skeleton.ClearTrack(0);
        // Read without another tick, so the event must come from within ClearTrack.
        Assert.True(ended);
        Assert.Null(skeleton.GetCurrent(0));
    }
}
