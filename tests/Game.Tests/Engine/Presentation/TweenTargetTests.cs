/*
 * Checks how tweens are tied to the object they animate: what happens to them when it is
 * destroyed, and how they are looked up by it. The tests tick a headless host part of the way
 * through a tween, destroy or kill, then tick on and look for writes or callbacks that should not
 * come. A tween whose target goes away is killed without its completion callback, while tweens of
 * other targets carry on.
 */
namespace Bistro.Tests.Engine.Presentation;

public class TweenTargetTests
{
    [Fact]
    public void Destroying_the_target_kills_its_tweens_without_completing_them()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var go = new GameObject("piece");
        bool completed = false, killed = false;
        var tween = go.transform.TweenMove(new Vector3(5, 0, 0), 1).OnComplete(() => completed = true).OnKill(() => killed = true);
        host.Tick(2);
        EngineObject.Destroy(go);
        // Only 0.8 s of the tween was left, so 20 more frames would have completed it had it
        // survived.
        host.Tick(20);
        Assert.False(tween.IsActive());
        Assert.False(completed);
        Assert.True(killed);
    }

    [Fact]
    public void Destroying_a_renderer_kills_its_fade_before_it_writes_again()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        var tween = sprite.TweenFade(0, 1);
        host.Tick(2);
        EngineObject.DestroyImmediate(sprite);
        // The component object can still be read after its destruction, so its alpha is noted here
        // and any later write by the fade would show as a difference.
        var alpha = sprite.color.a;
        host.Tick(3);
        Assert.Equal(alpha, sprite.color.a);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_sequence_skips_a_child_whose_target_is_gone_and_goes_on()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var doomed = new GameObject("doomed");
        var survivor = new GameObject("survivor");
        // Join starts the survivor together with the appended move, so after 2 + 8 frames its 1 s
        // is over. The doomed move is cut off with 0.3 s to go and must not stall or end the
        // sequence.
        new Sequence()
            .Append(doomed.transform.TweenMove(Vector3.One, 0.5f))
            .Join(survivor.transform.TweenMove(new Vector3(10, 0, 0), 1).SetEase(Ease.Linear));
        host.Tick(2);
        EngineObject.Destroy(doomed);
        host.Tick(8);
        Assert.Equal(10, survivor.transform.position.X, 3);
    }

    [Fact]
    public void Tweens_are_found_and_killed_by_their_target()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.TweenMove(Vector3.One, 1);
        a.TweenScale(2, 1);
        var other = b.TweenMove(Vector3.One, 1);
        Assert.True(Tween.IsTweening(a));
        // Completing on kill writes the end values at once, so both are checked without another
        // tick. The single number given to TweenScale stands for all three axes.
        Tween.KillTweensOf(a, complete: true);
        Assert.False(Tween.IsTweening(a));
        Assert.Equal(Vector3.One, a.position);
        Assert.Equal(new Vector3(2, 2, 2), a.localScale);
        Assert.True(other.IsActive());
        Assert.Equal(1, Tween.activeCount);
    }
}
