using System.Collections;
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Shell;
using Bistro.Game.Social;

namespace Bistro.App;

/// <summary>
/// The clan chat panel of a player who leads a lively clan, on a backend of its own in the data folder (see
/// <see cref="ClanChatPageBackend"/>). "clanchat:top" scrolls to the oldest rows, "clanchat:stickers" opens the sticker
/// tray, "clanchat:asked" asks for lives so the button counts down, "clanchat:helped" helps the newest request, and
/// "clanchat:empty" shows a new clan without messages.
/// </summary>
public static class ClanChatPage
{
    public static void Build(string form)
    {
        LanguageManager.Instance.LoadBuiltInTable();
        new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        SecondsTimer.Init();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Palette.background;
        var canvas = UI.CreateCanvas("ClanChatCanvas");
        canvas.gameObject.AddComponent<QuitOnBackKey>();
        var backdrop = ShellUi.Sliced(canvas.transform, "panel_inset", new Vector2(1080, 1920), "Backdrop");
        backdrop.color = Palette.parchment;
        backdrop.rectTransform.Stretch(-40, -40, -40, -40);
        MainUiParts.Title(canvas.transform, "strTabTeam");
        var area = (RectTransform)UI.CreateObject("ChatArea", canvas.transform).transform;
        area.Stretch(0, 40, 0, 240);
        area.gameObject.SetActive(false);
        var toasts = UI.Create<TextFeedbackManager>("Toasts", canvas.transform);
        ((RectTransform)toasts.transform).Stretch();
        Templates.Register(FeedbackItem.TemplatePath, FeedbackItem.Build);
        var opener = canvas.gameObject.AddComponent<ClanChatPageOpener>();
        opener.form = form;
        opener.area = area;
    }
}

/// <summary>Seeds the page's backend, lets the clan manager load the clan and its chat, then shows the panel in the asked form.</summary>
public class ClanChatPageOpener : Component
{
    public string form = "";
    public RectTransform? area;

    protected override void Start() => StartCoroutine(Open());

    IEnumerator Open()
    {
        while (LocalDataManager.Instance is not { ConfigLoaded: true }) yield return null;
        var record = LocalDataManager.Instance.UserData;
        record.UserDataBooleans.JoinClanBonusGiven = true;
        var seeding = Task.Run(() => ClanChatPageBackend.Seed(withChat: form != "empty"));
        while (!seeding.IsCompleted) yield return null;
        if (seeding.IsFaulted)
        {
            Log.Error("ClanChatPageOpener ---- the page's backend could not be seeded: " + seeding.Exception!.GetBaseException().Message);
            yield break;
        }
        var seeded = seeding.CompletedResult();
        DemoBackend.UseForClans(seeded.Handler, seeded.Device, seeded.UserId);
        ClanManager.LoadingPopup = _ => { };
        ClanChatWiring.Fill();
        var clans = ClanManager.Instance;
        while (!(clans.MyClan != null && clans.IsMessageLoaded)) yield return null;
        area!.gameObject.SetActive(true);
        var panel = ClanChatPanel.Build(area);
        yield return new WaitForSecondsRealtime(0.4f);
        switch (form)
        {
            case "stickers": panel.StickersBtnDelegate(); break;
            case "asked": panel.AskLivesBtnDelegate(); break;
            case "top": panel.chatList!.scroll!.verticalNormalizedPosition = 1; break;
            case "helped":
                panel.chatList!.BoundRows.OfType<RequestLifePanel>().Where(r => r.helpButton!.gameObject.activeSelf).MaxBy(r => r.Entry!.Top)?.HelpBtnDelegate();
                break;
        }
    }
}
