/*
 * Assembles the banner's objects and animation clips, and leaves the playing to the two components
 * it attaches. When the root is activated, PreCompleteBannerAnim plays the pop on the root while
 * YouWinController plays the ribbon clip on the ribbon. Events in that clip then show the text and
 * start the sparkles. Build connects the references before it hides the root, so the next
 * activation finds them set.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// Builds the level-complete banner "CompleteLabelNew": it pops in with a swish, its ribbon unfurls with the
/// level-complete text on it, folds up again, and sparkles burst as it closes. It starts hidden.
/// </summary>
public static class CompleteBannerView
{
    public const string Name = "CompleteLabelNew";
    /// <summary>
    /// In seconds: the ribbon opens until 0.35, holds until 1.5 and is folded at 1.8. The burst
    /// starts with the fold and lasts until about 2.1, so it outlives the ribbon by 0.3.
    /// </summary>
    public const float PopLength = 0.3f, UnfurlEnd = 0.35f, FoldStart = 1.5f, RibbonLength = 1.8f, BurstLength = 0.6f;
    static readonly Vector2 RibbonSize = new(1000, 190);
    static readonly Vector2[] SparkleSpots = [new(-430, 150), new(-250, 190), new(270, 180), new(440, 130), new(-360, -140), new(380, -150)];

    public static GameObject Build(Transform parent)
    {
        var root = UI.CreateObject(Name, parent);
        ((RectTransform)root.transform).Stretch();
        var pop = root.AddComponent<AnimationPlayer>();
        root.AddComponent<PreCompleteBannerAnim>().pop = pop;
        pop.clip = new AnimationClip("PreComplete", PopLength)
            .SetCurve("", AnimatedProperty.ScaleX, Pop())
            .SetCurve("", AnimatedProperty.ScaleY, Pop())
            .AddEvent(0, PreCompleteBannerAnim.SwishEvent);

        var sparkles = Sparkles(root.transform);
        var ribbonImage = ShellUi.Sliced(root.transform, "popup_ribbon", RibbonSize, "Ribbon");
        ribbonImage.raycastTarget = false;
        ribbonImage.rectTransform.anchoredPosition = new Vector2(0, 120);
        var ribbon = ribbonImage.gameObject.AddComponent<AnimationPlayer>();
        ribbon.AddClip(new AnimationClip(YouWinController.RibbonClip, RibbonLength)
            .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear((0, 0), (UnfurlEnd, 1), (FoldStart, 1), (RibbonLength, 0)))
            .AddEvent(0, YouWinController.RibbonOpen)
            .AddEvent(FoldStart, YouWinController.RibbonClose), YouWinController.RibbonClip);
        // Matches the clip's first key, so the ribbon has no width before the clip plays. The text
        // is its child and is squeezed along with it.
        ribbonImage.transform.localScale = new Vector3(0, 1, 1);
        var text = ShellUi.Localized(ribbonImage.transform, "strLevelComplete", TypeScale.Title, color: Palette.textLight, name: "Text");
        text.TextObj!.rectTransform.Stretch(90, 40, 90, 30);
        // Lets a long translation shrink from the title size down to the heading size to fit the
        // ribbon.
        text.TextObj.resizeTextForBestFit = true;
        text.TextObj.resizeTextMinSize = TypeScale.Heading.size;
        text.TextObj.resizeTextMaxSize = TypeScale.Title.size;

        // Sits on the same object as the ribbon's player, whose clip events it handles.
        var controller = ribbonImage.gameObject.AddComponent<YouWinController>();
        controller.ribbon = ribbon;
        controller.youWinText = text.gameObject;
        controller.feedback = sparkles;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Grows from 0.6 to 1.08 at 0.18 s, then settles at 1 by 0.3 s.
    /// </summary>
    static AnimationCurve Pop() => AnimationCurve.Linear((0, 0.6f), (PopLength * 0.6f, 1.08f), (PopLength, 1));

    /// <summary>Stars around the ribbon that burst out and vanish; at rest they are too small to see.</summary>
    static AnimationPlayer Sparkles(Transform parent)
    {
        var holder = UI.CreateObject("Sparkles", parent);
        ((RectTransform)holder.transform).anchoredPosition = new Vector2(0, 120);
        foreach (var (spot, i) in SparkleSpots.Select((s, i) => (s, i)))
        {
            var star = ShellUi.Picture(holder.transform, "star", i % 2 == 0 ? 90 : 64, "Star" + i);
            star.rectTransform.anchoredPosition = spot;
        }
        // Scaling the holder instead of each star also moves the stars outward: at the 1.15 peak
        // the one at (-430, 150) stands at about (-494, 172).
        holder.transform.localScale = new Vector3(0, 0, 1);
        var burst = holder.AddComponent<AnimationPlayer>();
        // Peaks at 0.24 s and returns to 0 at 0.6 s, so the stars end as hidden as they began.
        var grow = AnimationCurve.Linear((0, 0), (BurstLength * 0.4f, 1.15f), (BurstLength, 0));
        burst.clip = new AnimationClip("burst", BurstLength)
            .SetCurve("", AnimatedProperty.ScaleX, grow)
            .SetCurve("", AnimatedProperty.ScaleY, grow);
        return burst;
    }
}
