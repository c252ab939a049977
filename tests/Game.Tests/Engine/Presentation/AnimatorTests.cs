/*
 * Exercises Animator with small controllers built in code: triggers and parameter conditions, exit
 * times, any-state transitions, cross-fades, posing, clip events, speed and time scale. A test
 * usually builds a controller, adds the transitions it needs, hands it to Run and then ticks the
 * host, reading the state by name after a known number of frames. With 0.1 s frames and clips of 1
 * s or 0.5 s, the expected normalized times can be worked out by hand.
 */
namespace Bistro.Tests.Engine.Presentation;

/// <summary>The state machine on a host ticking 0.1 s frames.</summary>
public class AnimatorTests
{
    /// <summary>
    /// Needs a live host, since it creates a new object. Animators given the same controller keep
    /// their own state and time.
    /// </summary>
    static Animator Run(AnimatorController controller)
    {
        var animator = new GameObject("piece").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// During a cross-fade this is still the state being left; the new name shows up once the fade
    /// is over.
    /// </summary>
    static string State(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).name;

    /// <summary>
    /// The transition comes back without a condition, so that a test can add its own before the
    /// first tick. idle is added first and is the state the animator starts in.
    /// </summary>
    static AnimatorController IdleAndDestroy(out AnimatorTransition toDestroy)
    {
        var c = new AnimatorController();
        c.AddParameter("destroy", AnimatorControllerParameterType.Trigger);
        c.AddParameter("happy", AnimatorControllerParameterType.Bool);
        c.AddParameter("level", AnimatorControllerParameterType.Int, 1);
        var idle = c.AddState("idle", 1, loop: true);
        var destroy = c.AddState("destroy", 0.5f);
        toDestroy = idle.AddTransition(destroy);
        return c;
    }

    [Fact]
    public void A_trigger_takes_its_transition_in_the_next_frame_and_is_used_up()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var toDestroy);
        toDestroy.If("destroy");
        // The way back listens to the same trigger, so a trigger that was not used up would send
        // the animator to idle again in a later frame.
        c.FindState("destroy")!.AddTransition(c.FindState("idle")!).If("destroy");
        var animator = Run(c);
        host.Tick(3);
        Assert.Equal("idle", State(animator));
        animator.SetTrigger("destroy");
        host.Tick();
        Assert.Equal("destroy", State(animator));
        // GetBool reads triggers as well, and false shows that the transition consumed this one.
        Assert.False(animator.GetBool("destroy"));
        host.Tick(3);
        Assert.Equal("destroy", State(animator)); // not taken back: the trigger was used
    }

    [Fact]
    public void A_reset_trigger_takes_no_transition()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var toDestroy);
        toDestroy.If("destroy");
        var animator = Run(c);
        animator.SetTrigger("destroy");
        // Set and reset before any frame runs, so the transition never sees the trigger.
        animator.ResetTrigger("destroy");
        host.Tick(2);
        Assert.Equal("idle", State(animator));
    }

    /// <summary>
    /// A row holds a label, the condition to add, the parameter change and whether the transition
    /// is taken. The comparisons are strict, so 4 is not greater than 4, and conditions chained on
    /// one transition must all hold. level starts at 1 and happy at false.
    /// </summary>
    public static TheoryData<string, Action<AnimatorTransition>, Action<Animator>, bool> Conditions => new()
    {
        { "bool set", t => t.If("happy"), a => a.SetBool("happy", true), true },
        { "bool not set", t => t.If("happy"), a => a.SetBool("happy", false), false },
        { "bool cleared", t => t.IfNot("happy"), a => a.SetBool("happy", false), true },
        { "int equal", t => t.IfEquals("level", 3), a => a.SetInteger("level", 3), true },
        { "int other", t => t.IfEquals("level", 3), a => a.SetInteger("level", 2), false },
        { "int not equal", t => t.IfNotEqual("level", 1), a => a.SetInteger("level", 2), true },
        { "int greater", t => t.IfGreater("level", 4), a => a.SetInteger("level", 5), true },
        { "int not greater", t => t.IfGreater("level", 4), a => a.SetInteger("level", 4), false },
        { "int less", t => t.IfLess("level", 0), a => a.SetInteger("level", -1), true },
        { "all of two", t => t.If("happy").IfEquals("level", 2), a => { a.SetBool("happy", true); a.SetInteger("level", 2); }, true },
        { "one of two", t => t.If("happy").IfEquals("level", 2), a => a.SetBool("happy", true), false },
    };

    [Theory, MemberData(nameof(Conditions))]
    public void Bool_and_integer_conditions_decide_the_transition(string label, Action<AnimatorTransition> condition, Action<Animator> set, bool taken)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var toDestroy);
        condition(toDestroy);
        var animator = Run(c);
        set(animator);
        host.Tick();
        // The label is passed as the message, so a failing row can be told from the others.
        Assert.True(taken == (State(animator) == "destroy"), label);
    }

    [Fact]
    public void An_exit_time_transition_is_taken_when_the_clip_ends()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = new AnimatorController();
        var appear = c.AddState("appear", 1);
        var idle = c.AddState("idle", 1, loop: true);
        appear.AddTransition(idle).AtExitTime(1);
        var animator = Run(c);
        // Nine frames reach 0.9 of the clip; the tenth reaches the exit time 1 and switches.
        host.Tick(9);
        Assert.Equal("appear", State(animator));
        Assert.Equal(0.9f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        host.Tick();
        Assert.Equal("idle", State(animator));
        // The new state starts at exactly 0 in the frame of the switch.
        Assert.Equal(0, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void An_exit_time_below_1_waits_for_that_point_of_the_next_loop_once_the_condition_holds()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var toDestroy);
        toDestroy.If("happy").AtExitTime(0.5f);
        var animator = Run(c);
        host.Tick(7);
        // Set at 0.7 s, after the first loop has passed its 0.5 point, so the next chance is at
        // 1.5 s, on frame 15.
        animator.SetBool("happy", true);
        host.Tick(7);
        Assert.Equal("idle", State(animator)); // 1.4 s: past 0.5 of the first loop, not yet of the second
        host.Tick();
        Assert.Equal("destroy", State(animator));
    }

    [Fact]
    public void Any_state_transitions_come_first_and_never_restart_the_same_state()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var toDestroy);
        toDestroy.If("happy");
        var destroy = c.FindState("destroy")!;
        c.AddAnyStateTransition(destroy).If("destroy");
        var animator = Run(c);
        animator.SetTrigger("destroy");
        host.Tick(3);
        Assert.Equal("destroy", State(animator));
        // The animator is already in destroy, so the any-state transition must not lead back into
        // it and set its time to 0.
        animator.SetTrigger("destroy");
        host.Tick();
        // Frame 1 enters the state at time 0 and frames 2 to 4 add 0.1 s each.
        Assert.Equal(0.6f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3); // 0.3 s of 0.5 s, not restarted
    }

    /// <summary>
    /// An any-state search that found nothing must not be remembered for too long: a changed
    /// parameter and a transition added later both have to bring it back. Each row leaves out one
    /// of the two things needed, idles for five frames and then supplies it.
    /// </summary>
    [Theory]
    [InlineData("a bool set after idle frames", false)]
    [InlineData("a transition added after idle frames", true)]
    public void An_any_state_transition_that_found_nothing_is_tried_again_once_something_changed(string label, bool addLater)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var byTrigger);
        // This trigger is never set, which leaves the any-state transition as the one way into
        // destroy.
        byTrigger.If("destroy");
        if (!addLater) c.AddAnyStateTransition(c.FindState("destroy")!).If("happy");
        var animator = Run(c);
        // For the added transition the parameter already holds beforehand, so adding the
        // transition is the sole change.
        animator.SetBool("happy", addLater);
        host.Tick(5);
        Assert.Equal("idle", State(animator));

        if (addLater) c.AddAnyStateTransition(c.FindState("destroy")!).If("happy");
        else animator.SetBool("happy", true);
        host.Tick();

        Assert.True("destroy" == State(animator), label);
    }

    /// <summary>
    /// Time alone can make this transition due, so an animator may not skip the check just because
    /// no parameter changed.
    /// </summary>
    [Fact]
    public void An_any_state_transition_with_an_exit_time_is_taken_when_the_time_comes_without_a_parameter_change()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var byTrigger);
        byTrigger.If("destroy");
        var toDestroy = c.AddAnyStateTransition(c.FindState("destroy")!);
        toDestroy.hasExitTime = true;
        toDestroy.exitTime = 0.5f;
        var animator = Run(c);
        host.Tick(3);
        Assert.Equal("idle", State(animator));
        // At 0.3 s the exit time of 0.5 had not come; six frames reach 0.6 s of the 1 s idle clip.
        host.Tick(3);
        Assert.Equal("destroy", State(animator));
    }

    [Fact]
    public void A_cross_fade_blends_the_poses_and_then_switches_state()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = new AnimatorController();
        c.AddParameter("go", AnimatorControllerParameterType.Trigger);
        // Both curves are constant, so the X position shows directly how far the blend has gone:
        // -1 is all left and 1 is all right.
        var left = c.AddState("left", new AnimationClip("left", 1, loop: true).SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear((0, -1), (1, -1))));
        var right = c.AddState("right", new AnimationClip("right", 1, loop: true).SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear((0, 1), (1, 1))));
        left.AddTransition(right).If("go").WithDuration(0.4f);
        var animator = Run(c);
        host.Tick();
        Assert.Equal(-1, animator.transform.localPosition.X, 3);
        animator.SetTrigger("go");
        // The first frame takes the transition and the next two add 0.2 s of the 0.4 s fade, so
        // both poses weigh one half: -0.5 + 0.5 = 0.
        host.Tick(3);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(("left", "right"), (State(animator), animator.GetNextAnimatorStateInfo(0).name));
        Assert.Equal(0, animator.transform.localPosition.X, 3); // halfway through the fade
        // Two more frames complete the 0.4 s, and the next state becomes the current one.
        host.Tick(2);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("right", State(animator));
        Assert.Equal(1, animator.transform.localPosition.X, 3);
    }

    [Fact]
    public void Clips_pose_position_scale_rotation_and_alpha_of_the_object_and_its_children()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var clip = new AnimationClip("pop", 1)
            .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear((0, 0), (1, 2)))
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Linear((0, 0), (1, 90)))
            .SetCurve("Shine", AnimatedProperty.PositionY, AnimationCurve.Linear((0, 0), (1, 1)))
            .SetCurve("Shine", AnimatedProperty.Alpha, AnimationCurve.Linear((0, 1), (1, 0)));
        var c = new AnimatorController();
        c.AddState("pop", clip);
        var animator = Run(c);
        // The child's name matches the path "Shine" in the clip, while an empty path means the
        // animator's own object. The child is added after the controller is assigned and must
        // still be found.
        var shine = new GameObject("Shine", animator.transform).AddComponent<SpriteRenderer>();
        // Half of the 1 s clip gives half of each change: scale 1 of 2, 45 of 90 degrees, height
        // 0.5 and alpha 0.5.
        host.Tick(5);
        Assert.Equal(1, animator.transform.localScale.X, 3);
        Assert.Equal(45, animator.transform.localEulerAngles.Z, 2);
        Assert.Equal(0.5f, shine.transform.localPosition.Y, 3);
        Assert.Equal(0.5f, shine.color.a, 3);
        host.Tick(10);
        Assert.Equal(2, animator.transform.localScale.X, 3); // a clip that does not loop holds its end
    }

    [Fact]
    public void An_event_at_half_a_second_fires_once_per_loop_at_its_frame()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = new AnimatorController();
        // The events are added out of time order, yet must fire in time order.
        c.AddState("idle", new AnimationClip("idle", 1, loop: true).AddEvent(0.5f, "blink").AddEvent(0, "begin"));
        var animator = Run(c);
        var journal = animator.gameObject.AddComponent<EventJournal>();
        host.Tick(26);
        // The event at time 0 fires on the first frame and then on frames 10 and 20, where the
        // loop starts over. 26 frames hold three of each and would show a repeat.
        Assert.Equal(new[] { "begin@1", "blink@5", "begin@10", "blink@15", "begin@20", "blink@25" }, journal.Entries);
    }

    [Fact]
    public void The_destroy_clip_ends_with_its_event_and_the_state_speed_counts()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = IdleAndDestroy(out var toDestroy);
        toDestroy.If("destroy");
        var destroyState = c.FindState("destroy")!;
        // Half speed stretches the 0.5 s clip to 1 s, which is ten frames.
        destroyState.speed = 0.5f;
        destroyState.clip.AddEvent(0.5f, "SetAnimationDestroyingFinished");
        var animator = Run(c);
        var journal = animator.gameObject.AddComponent<EventJournal>();
        animator.SetTrigger("destroy");
        host.Tick(12);
        // Frame 1 takes the transition and ten frames later the clip reaches its end. The twelfth
        // frame shows that the event does not fire again.
        Assert.Equal(new[] { "SetAnimationDestroyingFinished@11" }, journal.Entries);
    }

    [Fact]
    public void Time_scale_0_holds_a_scaled_animator_but_not_an_unscaled_one()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var c = new AnimatorController();
        c.AddState("open", 1);
        var scaled = Run(c);
        var unscaled = Run(c);
        unscaled.unscaledTime = true;
        Time.timeScale = 0;
        // Four real frames of 0.1 s move the unscaled animator to 0.4 of its 1 s clip, while
        // scaled time adds nothing.
        host.Tick(4);
        Assert.Equal(0, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0.4f, unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Play_switches_at_once_and_unknown_names_only_warn()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        using var log = new LogCapture(LogLevel.Warning);
        var animator = Run(IdleAndDestroy(out _));
        // The third argument is the normalized start time. The switch shows without a tick.
        animator.Play("destroy", 0, 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        animator.Play("missing");
        animator.SetTrigger("missing");
        Assert.Equal("destroy", State(animator));
        // One warning comes from Play and one from SetTrigger; neither throws nor changes the
        // state.
        Assert.Equal(2, log.Entries.Count);
    }

    [Fact]
    public void Parameters_are_listed_and_reset_when_the_animator_is_enabled_again()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var animator = Run(IdleAndDestroy(out var toDestroy));
        // Added after the controller was handed to the animator, and still honoured on the next
        // tick.
        toDestroy.If("happy");
        Assert.True(animator.HasParameter("level"));
        // Parameter names are case-sensitive.
        Assert.False(animator.HasParameter("Level"));
        Assert.Equal(3, animator.parameterCount);
        animator.SetInteger("level", 7);
        animator.SetBool("happy", true);
        // This frame moves the animator to destroy, so that finding idle later proves the state
        // was reset too.
        host.Tick();
        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true);
        // level returns to its declared default 1 and not to 0, and happy returns to false.
        Assert.Equal(("idle", 1, false), (State(animator), animator.GetInteger("level"), animator.GetBool("happy")));
    }
}
