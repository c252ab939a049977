// Not "...Shell.Assets": that would hide the engine's Assets from every test under Bistro.Tests.Shell.
namespace Bistro.Tests.Shell.AssetLoading;

using static Bistro.Tests.Shell.Sound.SoundFixture;

public class EffectsHelperTests
{
    const string Spark = "Effects/Spark";

    /// <summary>
    /// Builds a helper whose own, parent and specified transforms all differ, so that each
    /// placement mode gives a recognisable result. The template is registered here too, so a host
    /// must exist before the call.
    /// </summary>
    static EffectsHelper Helper(eVFXTransformUse position, eVFXTransformUse rotation)
    {
        Templates.Register(Spark, () => new GameObject("Spark"));
        var parent = new GameObject("Holder").transform;
        parent.position = new Vector3(10, 20, 0);
        parent.eulerAngles = new Vector3(0, 0, 90);
        var helper = new GameObject("Helper", parent).AddComponent<EffectsHelper>();
        helper.transform.localPosition = new Vector3(1, 0, 0);
        helper.transform.localEulerAngles = new Vector3(0, 0, 30);
        helper.vfxPosUse = position;
        helper.vfxRotUse = rotation;
        helper.posSpecified = new Vector3(-5, -6, 0);
        helper.rotSpecified = new Vector3(0, 0, 45);
        return helper;
    }

    /// <summary>
    /// Position and rotation are chosen separately. For self, the parent at (10, 20) is turned by
    /// 90 degrees, so the local offset (1, 0) points up and gives (10, 21), and the angles add up
    /// to 90 + 30 = 120. With none, the effect stays at the origin or unturned.
    /// </summary>
    public static TheoryData<eVFXTransformUse, eVFXTransformUse, Vector3, float> Placements => new()
    {
        { eVFXTransformUse.specified, eVFXTransformUse.none, new Vector3(-5, -6, 0), 0 },
        { eVFXTransformUse.none, eVFXTransformUse.specified, Vector3.Zero, 45 },
        { eVFXTransformUse.self, eVFXTransformUse.self, new Vector3(10, 21, 0), 120 },
        { eVFXTransformUse.parent, eVFXTransformUse.parent, new Vector3(10, 20, 0), 90 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_spawned_effect_is_placed_and_turned_as_asked_at_the_root(eVFXTransformUse position, eVFXTransformUse rotation, Vector3 at, float degrees)
    {
        using var host = new HeadlessHost();
        var helper = Helper(position, rotation);

        var effect = helper.PlayVFX(Spark)!;

        // The effect hangs under nothing, so its position and angle are world values even when
        // they were taken from the helper or its parent.
        Assert.Null(effect.transform.parent);
        Assert.True(Vector3.Distance(at, effect.transform.position) < 1e-3f, $"at {effect.transform.position}");
        Assert.Equal(degrees, effect.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void A_missing_template_spawns_nothing()
    {
        using var host = new HeadlessHost();
        Assert.Null(Helper(eVFXTransformUse.self, eVFXTransformUse.self).PlayVFX("Effects/None"));
    }

    /// <summary>
    /// Weights are relative: a=1 and c=1 with b=0 give a and c half of the plays each and b none.
    /// </summary>
    [Fact]
    public void A_weighted_animation_never_picks_a_weight_of_0_and_picks_equal_weights_about_equally()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Fx").AddComponent<AnimationPlayer>();
        foreach (var clip in new[] { "a", "b", "c" }) player.AddClip(new AnimationClip(clip, 1), clip);
        var helper = player.gameObject.AddComponent<EffectsHelper>();
        host.Tick();
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        var list = AnimProbList.Parse("a=1, b=0, c=1")!;

        for (int i = 0; i < 2000; i++)
        {
            helper.PlayAnimProb(list);
            // Single throws unless exactly one clip is playing, so this also checks that each new
            // pick replaces the previous one.
            counts[new[] { "a", "b", "c" }.Single(player.IsPlaying)]++;
        }

        Assert.Equal(0, counts["b"]);
        // About 1000 of the 2000 plays are expected. The standard deviation is about 22, so a
        // margin of 100 leaves a chance failure very unlikely.
        Assert.InRange(counts["a"], 900, 1100);
    }

    /// <summary>
    /// A weight that is not a number, a name without a weight and a negative weight each make the
    /// whole text unreadable. In the first row the valid a=1 is not kept.
    /// </summary>
    [Theory]
    [InlineData("a=1, b=x")]
    [InlineData("a")]
    [InlineData("a=-1")]
    public void A_weighted_list_that_cannot_be_read_is_refused(string text) => Assert.Null(AnimProbList.Parse(text));

    [Fact]
    public void Animation_events_play_a_sound_change_a_sprite_layer_and_destroy_the_parent()
    {
        using var host = new HeadlessHost();
        // The layer that the events name has to be among the sorting layers before the clip plays.
        SortingLayers.Set([SortingLayers.Default, "UI"]);
        SoundPlayer();
        var holder = new GameObject("Holder");
        var fx = new GameObject("Fx", holder.transform);
        var sprite = fx.AddComponent<SpriteRenderer>();
        var helper = fx.AddComponent<EffectsHelper>();
        // Only index 0 exists. The SetSprite3Layer event below therefore points past the end, and
        // must neither throw nor keep the later DestroyParent event from running.
        helper.spriteRenderers = [sprite];
        var player = fx.AddComponent<AnimationPlayer>();
        player.clip = new AnimationClip("burst", 0.2f)
            .AddEvent(new AnimationEvent(0.05f, "PlaySFX", "click"))
            .AddEvent(new AnimationEvent(0.05f, "PlaySFX", "click"))
            .AddEvent(new AnimationEvent(0.1f, "SetSprite0Layer", "UI"))
            .AddEvent(new AnimationEvent(0.1f, "SetSprite3Layer", "UI"))
            .AddEvent(new AnimationEvent(0.2f, "DestroyParent"));
        player.Play();

        // Runs past the 0.2 second clip, so that the event at its very end fires as well.
        host.TickSeconds(0.3f);

        // Two events ask for the same sound at the same moment, yet it is played once.
        Assert.Equal(1, Plays(host, "click"));
        Assert.Equal("UI", sprite.sortingLayerName);
        Assert.True(holder.IsDestroyed);
    }
}
