using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>A page whose content opens later: its title and a "coming" card whose icon bounces when the page is selected.</summary>
public class ComingSoonScreen : BaseScreen
{
    public Transform? icon;

    public static ComingSoonScreen Build(Transform content, eGameScreens screen, string titleId, string iconName, string messageId)
    {
        var page = MainUiParts.Page(content, screen + "Page");
        var coming = page.AddComponent<ComingSoonScreen>();
        coming.gameScreen = screen;
        MainUiParts.Title(page.transform, titleId);
        var card = MainUiParts.ComingCard(page.transform, iconName, messageId, new Vector2(900, 700), "ComingCard");
        MainUiParts.AtCentre(card.rectTransform, new Vector2(900, 700), new Vector2(0, 110));
        coming.icon = card.transform.Find("Icon");
        var home = ShellUi.Button(page.transform, "button_primary", "strBackToKitchen", new Vector2(620, 150), "HomeButton");
        MainUiParts.AtBottom(home.rectTransform, new Vector2(620, 150), 190);
        home.onClick.AddListener(coming.OnHomeButton);
        return coming;
    }

    /// <summary>Back to the home page, as a tab press would go there.</summary>
    public void OnHomeButton()
    {
        UiSounds.Play(UiSounds.Click);
        MainUI.Instance?.RiderctToScreen(eGameScreens.HOME, null);
    }

    public override void OnScreenSelected()
    {
        if (icon == null) return;
        var target = icon;
        Tween.KillTweensOf(target);
        target.localScale = new Vector3(0.85f, 0.85f, 1);
        target.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(target);
    }
}
