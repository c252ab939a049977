/*
 * Checks the manager that shows one short message at a time. Init takes a text id and its
 * arguments, looks the text up in the current language and builds a toast from a registered
 * template. The constructor therefore loads the language data and registers the template before
 * any toast is made. The language manager is static and is reset both before and after each test.
 */
namespace Bistro.Tests.Shell.Timers;

public class TextFeedbackManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TextFeedbackManager manager;

    public TextFeedbackManagerTests()
    {
        LanguageManager.Reset();
        // Only strHelpWaitTime has a text; strNoInternet is left out so that a missing text can be
        // tested.
        LanguageManager.Instance.SetLangData(new LanguagesData
        {
            languages = [new LangTextData { language = "English", keys = [new TranslationData { text_id = "strHelpWaitTime", text_val = "Help again in {0} minutes." }] }],
        });
        Templates.Register(FeedbackItem.TemplatePath, FeedbackItem.Build);
        var canvas = UI.CreateCanvas();
        manager = UI.Create<TextFeedbackManager>("Feedback", canvas.transform);
        ((RectTransform)manager.transform).Stretch();
    }

    public void Dispose()
    {
        LanguageManager.Reset();
        host.Dispose();
    }

    static string Message(GameObject toast) => toast.GetComponentInChildren<TextBrambleknot>()!.TextObj!.text;

    [Fact]
    public void ANewToastReplacesTheOneShown()
    {
        manager.Init("strNoInternet", []);
        var first = manager.FeedbackItemObject!;
        host.Tick();

        manager.Init("strHelpWaitTime", [12]);
        host.Tick();

        // The variable still holds a reference, so this passes only through the engine's own ==
        // operator, which reports a destroyed object as null. Assert.Null would look at the plain
        // reference and fail.
        Assert.True(first == null);
        var toast = Assert.Single(EngineObject.FindObjectsOfType<FeedbackItem>());
        Assert.Equal("Help again in 12 minutes.", Message(toast.gameObject));
    }

    [Fact]
    public void AToastWithoutATextShowsItsIdAndGoesAwayWhenItsAnimationEnds()
    {
        manager.Init("strNoInternet", []);

        Assert.Equal("strNoInternet", Message(manager.FeedbackItemObject!));
        host.TickSeconds(FeedbackItem.Length + 0.2f);
        // Here the property itself must return a real null, so the manager may not keep hold of
        // the destroyed toast.
        Assert.Null(manager.FeedbackItemObject);
    }

    [Fact]
    public void ASecondManagerGivesWayToTheFirst()
    {
        // The first manager was made in the constructor; the newcomer is destroyed by the next
        // frame and must not take over Instance.
        var second = UI.Create<TextFeedbackManager>("Feedback 2");
        host.Tick();

        Assert.Same(manager, TextFeedbackManager.Instance);
        Assert.True(second == null);
    }
}
