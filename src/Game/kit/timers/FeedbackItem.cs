using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>The toast's own show-and-hide animation: fades in, stays, fades out and then removes the toast.</summary>
public class FeedbackItem : Component
{
    public const string TemplatePath = "Prefabs/FeedbackToast";
    public const float FadeIn = 0.25f, Hold = 1.8f, FadeOut = 0.35f;

    /// <summary>How long a toast stays, from its first frame to its removal.</summary>
    public const float Length = FadeIn + Hold + FadeOut;

    protected override void Start() => StartCoroutine(Play());

    /// <summary>Removes the toast; the end of its animation calls it.</summary>
    public void AnimComplete() => Destroy(gameObject);

    IEnumerator Play()
    {
        var group = GetComponent<CanvasGroup>();
        for (float t = 0; t < FadeIn; t += Time.deltaTime)
        {
            if (group != null) group.alpha = t / FadeIn;
            yield return null;
        }
        if (group != null) group.alpha = 1;
        yield return new WaitForSeconds(Hold);
        for (float t = 0; t < FadeOut; t += Time.deltaTime)
        {
            if (group != null) group.alpha = 1 - t / FadeOut;
            yield return null;
        }
        AnimComplete();
    }

    /// <summary>The toast template: a dark rounded bar near the top of the screen with one localized text.</summary>
    public static GameObject Build()
    {
        var root = UI.CreateObject("FeedbackToast");
        ((RectTransform)root.transform).Stretch();
        root.AddComponent<CanvasGroup>().alpha = 0;
        var bar = DefaultControls.CreatePanel(root.transform, "Bar", 48);
        bar.color = Palette.espresso.WithAlpha(0.92f);
        bar.raycastTarget = false;
        bar.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-140, 170), new Vector2(0, -260));
        ShellUi.Localized(bar.transform, "", TypeScale.Body, color: Palette.textLight, name: "Message").TextObj!.rectTransform.Stretch(40, 10, 40, 10);
        root.AddComponent<FeedbackItem>();
        return root;
    }
}
