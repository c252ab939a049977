using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>What the clan page and popups show the same way: badges, counts, types, other players' texts and toasts.</summary>
public static class ClanLook
{
    /// <summary>The badge of a badge name, looked up in the game's own list only.</summary>
    public static void ShowBadge(Image? image, string? badgeName)
    {
        if (image != null) image.sprite = ClanIconsSO.IconFor(badgeName).Sprite;
    }

    /// <summary>A label for text that another player wrote: shown as typed, never read as markup.</summary>
    public static Text PlainLabel(Transform parent, TextStyle style, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, string name = "Label")
    {
        var label = ShellUi.Label(parent, "", style, alignment, color, name);
        label.supportRichText = false;
        return label;
    }

    public static string MemberCount(int count) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, ClanManager.MAX_MEMBER_COUNT);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The localized name of a clan type: "strOpen" or "strClose".</summary>
    public static string TypeText(eClanType type) => LanguageManager.Instance.GetTextFromID("str" + type);

    public static eClanType Other(eClanType type) => type == eClanType.Open ? eClanType.Close : eClanType.Open;

    public static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    public static void Toast(string textId, params object?[] args) => TextFeedbackManager.Instance?.Init(textId, args);

    /// <summary>The next level the player plays.</summary>
    public static int PlayerLevel => LocalDataManager.Instance?.UserData?.CurrentMatchThreeLevel ?? 1;

    public static void OpenPopup(eGamePopups popup, params object?[] data)
    {
        PopupManager.Instance?.OpenPopup(popup, data);
        UiSounds.Play(UiSounds.PopupOpen);
    }
}
