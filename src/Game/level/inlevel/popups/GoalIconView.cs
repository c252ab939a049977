/*
 * Displays one goal as a picture with either a needed count or a mark for met or not met. Build
 * makes the object with every part in place and both marks hidden, and the caller then picks a
 * form through ShowCount or ShowResult. The goals popup builds new icons on each refresh and
 * destroys the earlier ones.
 */
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>One goal icon: the goal's picture with its count, or with a met or not-met mark.</summary>
public class GoalIconView : Component
{
    public Image? icon;
    public Text? count;
    public GameObject? metMark, notMetMark;

    /// <summary>The count form: the picture and how many are needed.</summary>
    public void ShowCount(Sprite picture, int value)
    {
        if (icon != null) icon.sprite = picture;
        // The invariant culture keeps the number's format independent of the device's language
        // settings.
        if (count != null) count.text = value.ToString(CultureInfo.InvariantCulture);
        metMark?.SetActive(false);
        notMetMark?.SetActive(false);
    }

    /// <summary>The result form: the picture with a met or not-met mark and no count.</summary>
    public void ShowResult(Sprite picture, bool met)
    {
        if (icon != null) icon.sprite = picture;
        count?.gameObject.SetActive(false);
        metMark?.SetActive(met);
        // The opposite of the line above, so one mark shows and the other stays hidden.
        notMetMark?.SetActive(!met);
    }

    /// <summary>
    /// Its signature fits the popup's goalTemplate delegate, which calls it with the goals row as
    /// parent.
    /// </summary>
    public static GoalIconView Build(Transform parent)
    {
        var view = UI.Create<GoalIconView>("Goal", parent);
        ((RectTransform)view.transform).sizeDelta = new Vector2(170, 200);
        view.icon = ShellUi.Picture(view.transform, "star", 130, "Icon");
        view.icon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(130, 130), Vector2.Zero);
        view.count = ShellUi.Label(view.transform, "", TypeScale.Heading, name: "Count");
        // The count sits at the bottom and the picture at the top: 130 + 64 of the 200 height
        // leaves a gap of 6.
        view.count.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(170, 64), Vector2.Zero);
        view.metMark = Mark(view.transform, "check", "Met");
        view.notMetMark = Mark(view.transform, "button_close", "NotMet");
        return view;
    }

    static GameObject Mark(Transform parent, string sprite, string name)
    {
        var mark = ShellUi.Picture(parent, sprite, 70, name);
        // Centred 30 in from the right edge and 70 up, the mark covers the picture's lower right
        // corner and reaches 5 past the box.
        mark.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(70, 70), new Vector2(-30, 70));
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }
}
