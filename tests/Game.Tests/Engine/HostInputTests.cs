/*
 * Drives pointer and key input through HeadlessHost and checks what components and the static
 * Input state show afterwards. Pointer events are queued until a Tick, whereas PressKey and Drag
 * advance frames themselves.
 */
namespace Bistro.Tests.Engine;

public class HostInputTests
{
    sealed class PointerProbe : Component
    {
        public readonly List<string> Seen = new();
        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) Seen.Add($"down {Input.mousePosition}");
            if (Input.GetMouseButtonUp(0)) Seen.Add($"up {Input.mousePosition}");
            if (Input.GetKeyDown(KeyCode.Escape)) Seen.Add("back");
        }
    }

    [Fact]
    public void InjectedEventsAreSeenOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<PointerProbe>();
        host.PointerDown(new Vector2(10, 20));
        // The press is still only queued: without a frame, no Update has run to see it.
        Assert.Empty(probe.Seen);
        host.Tick();
        Assert.True(Input.GetMouseButton(0));
        host.PointerUp(new Vector2(30, 40));
        host.Tick();
        // No Tick follows, yet "back" is expected below, so PressKey has to run the frame in which
        // the probe sees the key.
        host.PressKey(KeyCode.Escape);
        Assert.Equal(new[] { "down <10, 20>", "up <30, 40>", "back" }, probe.Seen);
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void DragDeliversMovesBetweenPressAndRelease()
    {
        using var host = new HeadlessHost();
        host.Drag(new Vector2(0, 0), new Vector2(100, 0), frames: 4);
        // Input keeps only the last frame's events; a component would see each frame's in turn.
        Assert.Equal(PointerPhase.Up, Input.PointerEvents.Single().Phase);
        // The position stays at the end of the drag after the release.
        Assert.Equal(new Vector2(100, 0), Input.mousePosition);
    }
}
