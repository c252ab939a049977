/*
 * Checks that focus, pause and quit events reach components on active objects and skip those on
 * inactive ones. Probes note each event as text, so one comparison covers kind, value and order.
 */
namespace Bistro.Tests.Engine;

public class ApplicationEventTests
{
    sealed class FocusProbe : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnApplicationFocus(bool focused) => Seen.Add("focus " + focused);
        protected override void OnApplicationPause(bool paused) => Seen.Add("pause " + paused);
        protected override void OnApplicationQuit() => Seen.Add("quit");
    }

    [Fact]
    public void FocusPauseAndQuitReachActiveComponents()
    {
        var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<FocusProbe>();
        var hidden = new GameObject("h").AddComponent<FocusProbe>();
        hidden.gameObject.SetActive(false);
        Application.SetFocus(false);
        // A repeat of the current focus state is not reported; the expected list has one "focus
        // False".
        Application.SetFocus(false);
        Application.SetPaused(true);
        Application.SetFocus(true);
        // Disposing the host raises the quit event, so it has to come before the checks.
        host.Dispose();
        Assert.Equal(new[] { "focus False", "pause True", "focus True", "quit" }, probe.Seen);
        Assert.Empty(hidden.Seen);
    }
}
