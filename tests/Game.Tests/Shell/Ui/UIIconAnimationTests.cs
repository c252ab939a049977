/*
 * Checks the order in which UIIconAnimation starts its clips, by recording each start that the
 * SkeletonAnimation reports. The Icon helper builds the object and runs a first frame; the tests
 * then advance the host's clock in steps of 0.05 s and read the recorded names. Each clip lasts
 * 0.5 s, so the elapsed time fixes how many starts to expect.
 */
namespace Bistro.Tests.Shell.Ui;

public class UIIconAnimationTests
{
    static (UIIconAnimation icon, List<string> played) Icon(HeadlessHost host, bool useAction, float chance)
    {
        var data = new SkeletonData("icon").AddAnimation(new AnimationClip("idle", 0.5f)).AddAnimation(new AnimationClip("action", 0.5f)).AddAnimation(new AnimationClip("offer", 0.5f));
        var go = new GameObject("Icon");
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = data;
        var played = new List<string>();
        // Subscribed before the icon component is added and before the first tick, so the opening
        // idle is recorded too.
        skeleton.animationStarted += entry => played.Add(entry.animationName);
        var icon = go.AddComponent<UIIconAnimation>();
        icon.useActionState = useAction;
        icon.defaultActionState = useAction;
        icon.provabilityPerc = chance;
        host.Tick();
        return (icon, played);
    }

    [Theory]
    [InlineData(true, 1f, new[] { "idle", "action", "idle", "action", "idle" })]
    [InlineData(true, 0f, new[] { "idle", "idle", "idle", "idle", "idle" })]
    [InlineData(false, 1f, new[] { "idle", "idle", "idle", "idle", "idle" })]
    public void TheActionFollowsAnIdleRunWithItsChanceAndNeverTwiceInARow(bool useAction, float chance, string[] expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var (_, played) = Icon(host, useAction, chance);

        // Five clips of 0.5 s start at about 0, 0.5, 1, 1.5 and 2 s, so 2.3 s covers the fifth
        // start with some slack.
        host.TickSeconds(2.3f);

        Assert.Equal(expected, played.Take(5));
    }

    [Fact]
    public void AnUnknownAnimationRestoresTheDefaultsAndASpecificOneReplacesTheIdle()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var (icon, played) = Icon(host, true, 1f);

        icon.SetSpecificAnimation("offer");
        // Longer than two clips, so whatever was playing has ended and "offer" has had time to
        // start.
        host.TickSeconds(1.1f);
        Assert.Equal("offer", played[^1]);
        Assert.False(icon.UseActionState);

        // A name the skeleton lacks brings back "idle" and the action state given by
        // defaultActionState, which the helper set to true.
        icon.SetAnimation("missing");

        Assert.Equal("idle", icon.idleAnimName);
        Assert.True(icon.UseActionState);
        host.Tick();
        Assert.Equal("idle", played[^1]);
    }
}
