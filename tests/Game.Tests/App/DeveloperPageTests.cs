/*
 * Drives the developer page through real taps and checks the outcome both in its status text and
 * on the server. Open writes the news file, builds the page on it as a scene and waits until the
 * uploader and the signed-in user are ready. Press then taps a button and keeps the host ticking
 * until the status shows the wanted result. TopicsOnTheServer reads the news back through a
 * separate client, so an upload is not judged by the page's word alone.
 */
using Bistro.App;

namespace Bistro.Tests.App;

/// <summary>The developer page headless: its buttons, tapped, run the developer tools on the device's local backend.</summary>
public sealed class DeveloperPageTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    DeveloperPageView Open(string newsJson)
    {
        var path = Path.Combine(host.DataFolder, "news.json");
        File.WriteAllText(path, newsJson);
        SceneManager.Register("developer", _ => DeveloperPage.Build(path));
        SceneManager.LoadScene("developer");
        host.Tick();
        var view = EngineObject.FindObjectOfType<DeveloperPageView>()!;
        // Both conditions matter: the buttons work through the uploader, and the administrator
        // test dereferences CurrentUser straight after this.
        host.TickUntilReal(() => view.Tools.Uploader.Initialized && BackendSdk.DefaultContext.CurrentUser != null);
        return view;
    }

    void Press(Button button, Func<bool> done)
    {
        // Taps the centre of the button's bounds on the screen rather than invoking onClick, so
        // the button must be on screen and reachable.
        host.Tap(RectTransformUtility.ScreenBounds((RectTransform)button.transform).center);
        host.TickUntilReal(done);
    }

    List<string> TopicsOnTheServer() =>
        host.Await(() => new GameServerClient().GetNews("android"))!.Select(n => n.topicId).ToList();

    [Fact]
    public void AnAdministratorUploadsDeletesAndIndexesWithTheButtons()
    {
        var view = Open("""[{"topicId":"welcome","platformType":"android"},{"topicId":"spring","platformType":""}]""");
        // The right is given to a user id, so this can only follow Open, which waits for the
        // sign-in.
        new LocalBackend(PlatformInfo.ServerFolder).SetAdministrator(BackendSdk.DefaultContext.CurrentUser!.Id, true);

        // The colon and space matter: a refusal reads "AddNews failed" and would not end this
        // wait.
        Press(view.UploadButton, () => view.Status.Contains("AddNews: ", StringComparison.Ordinal));
        var uploaded = TopicsOnTheServer();
        Press(view.DeleteButton, () => view.Status.Contains("DeleteNews: ", StringComparison.Ordinal));
        var left = TopicsOnTheServer();
        Press(view.IndexButton, () => view.Status.Contains("CreateIndexesOnClanStorage: ", StringComparison.Ordinal));

        Assert.Equal(["welcome", "spring"], uploaded);
        Assert.Empty(left);
        Assert.Equal("****** CreateIndexesOnClanStorage: True", view.Status);
        Assert.True(view.UploadButton.interactable);
    }

    [Fact]
    public void APlayerWhoIsNoAdministratorIsRefusedAndTheLogSaysSo()
    {
        var view = Open("""[{"topicId":"welcome","platformType":"android"}]""");

        // Waits for the bare name, without the colon used above, because the refusal has to end
        // the wait too.
        Press(view.UploadButton, () => view.Status.Contains("AddNews", StringComparison.Ordinal));

        Assert.StartsWith("NewsUploader ---- AddNews failed", view.Status, StringComparison.Ordinal);
        Assert.Empty(TopicsOnTheServer());
    }
}
