using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;

namespace Bistro.Game.Kit;

/// <summary>Shows short messages (toasts) over the screen, one at a time: a new one replaces the one shown.</summary>
public class TextFeedbackManager : Component
{
    static ref TextFeedbackManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<TextFeedbackManager?> instanceSlot = new();

    /// <summary>The template path of the toast.</summary>
    public string toastTemplate = FeedbackItem.TemplatePath;
    GameObject? feedbackItem;

    public static TextFeedbackManager? Instance => instance == null ? null : instance;

    /// <summary>The toast shown now, or null.</summary>
    public GameObject? FeedbackItemObject => feedbackItem == null ? null : feedbackItem;

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this);

    /// <summary>Shows the text of <paramref name="textId"/> filled with <paramref name="param"/>.</summary>
    public void Init(string textId, object?[] param)
    {
        if (feedbackItem != null) Destroy(feedbackItem);
        feedbackItem = Templates.Instantiate(toastTemplate, transform);
        feedbackItem.transform.localScale = new Vector3(1, 1, 0);
        feedbackItem.transform.localPosition = Vector3.Zero;
        if (feedbackItem.transform is RectTransform rect)
        {
            rect.offsetMin = new Vector2(0, rect.offsetMin.Y);
            rect.offsetMax = new Vector2(0, rect.offsetMax.Y);
        }
        var text = feedbackItem.GetComponentInChildren<TextBrambleknot>(true);
        if (text == null) return;
        text.StringId = textId;
        text.LoadFormattedString(param);
    }
}
