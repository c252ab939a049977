using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The home screen's starter-pack badge: counts down to the end of the starter pack on the server
/// clock (the device clock until that is ready), opens the starter-pack popup when tapped, and opens
/// it once more when the time runs out. Without a running starter pack or tutorial it removes itself.
/// </summary>
public class StarterPackPanel : Component
{
    static ref StarterPackPanel? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<StarterPackPanel?> instanceSlot = new();

    public GameObject? mainPanel;
    public Text? eventText;

    DateTime timeToExpire;
    bool isExpired;
    float timePeriod;
    SecondsTimer? ticking;

    public static StarterPackPanel? Instance => instance == null ? null : instance;
    public string TimerText => eventText?.text ?? "";
    public bool IsExpired => isExpired;

    static UserData? Record => LocalDataManager.Instance?.UserData;

    /// <summary>The round badge with the gift and its countdown pill, at <paramref name="position"/> from the top middle of <paramref name="root"/>.</summary>
    public static StarterPackPanel Build(Transform root, Vector2 position)
    {
        var holder = UI.CreateObject("StarterPackPanel", root);
        ((RectTransform)holder.transform).Stretch();
        var panel = holder.AddComponent<StarterPackPanel>();
        var disc = ShellUi.Sliced(holder.transform, "panel", new Vector2(150, 150), "Badge");
        disc.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(150, 150), position);
        ShellUi.Picture(disc.transform, "gift_box", 110, "Icon");
        var button = disc.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        button.onClick.AddListener(panel.OnClick);
        var pill = ShellUi.Sliced(disc.transform, "badge_pill", new Vector2(180, 56), "Timer");
        pill.color = Palette.tomato;
        pill.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(180, 56), new Vector2(0, -6));
        panel.eventText = ShellUi.Label(pill.transform, "", TypeScale.Label, color: Palette.textLight, name: "Value");
        panel.eventText.rectTransform.Stretch(8, 0, 8, 0);
        panel.mainPanel = disc.gameObject;
        return panel;
    }

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref instance, this)) return;
        OfflineUserDataServices.StarterPackStarted = () => Instance?.ShowPanel(false);
    }

    /// <summary>A stored start shows the badge; the tutorial hides it until the pack starts; otherwise the badge goes.</summary>
    protected override void Start()
    {
        if (Record is not { } record) return;
        if (record.StarterPackInitTimestamp.Length > 0) ShowPanel(false);
        else if (record.IsFtueRunning()) mainPanel?.SetActive(false);
        else Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        StopTicking();
        if (instance != this) return;
        instance = null;
        OfflineUserDataServices.StarterPackStarted = () => { };
    }

    /// <summary>When the stored starter pack ends, in UTC; the past for a start time that is no file time.</summary>
    public static DateTime EndUtc(string startFileTime, float duration)
    {
        try { return DateTime.FromFileTimeUtc(Util.ParseLong(startFileTime)).AddSeconds(duration); }
        catch (ArgumentOutOfRangeException)
        {
            Log.Warning("StarterPackPanel.EndUtc ---- the start time is no file time: " + startFileTime);
            return DateTime.MinValue;
        }
    }

    public static float Duration => LoadedGameConfigurations.Instance?.StoreIAPConfig?.StarterPackDuration ?? 0;

    /// <summary>The server clock when it is ready, else the device clock, in UTC.</summary>
    public static DateTime NowUtc => ServerTime.Instance is { IsServerTimeReady: true } clock ? clock.GetServerUTCTime() : DeviceClock.UtcNow;

    /// <summary>Whole seconds left of the running starter pack; 0 when none runs or it has ended.</summary>
    public static long SecondsLeft() =>
        Record is { StarterPackInitTimestamp.Length: > 0 } record
            ? Math.Max(0, (long)(EndUtc(record.StarterPackInitTimestamp, Duration) - NowUtc).TotalSeconds)
            : 0;

    public void ShowPanel(bool forceShowPopup)
    {
        if (Record is not { } record) return;
        timePeriod = Duration;
        timeToExpire = EndUtc(record.StarterPackInitTimestamp, timePeriod);
        if (NowUtc < timeToExpire)
        {
            ShowTimeLeft();
            if (forceShowPopup) OnClick();
        }
        if (ticking == null && SecondsTimer.Instance is { } seconds)
        {
            ticking = seconds;
            seconds.SecondUpdate += OnSecond;
        }
        mainPanel?.SetActive(true);
    }

    void OnSecond()
    {
        if (NowUtc < timeToExpire)
        {
            ShowTimeLeft();
            return;
        }
        if (eventText != null) eventText.text = LanguageManager.Instance.GetTextFromID("strExpired");
        isExpired = true;
        OnClick();
        StopTicking();
    }

    void ShowTimeLeft()
    {
        if (eventText != null) eventText.text = Util.ConvertSecondsToReadableTime((long)(timeToExpire - NowUtc).TotalSeconds, true, false);
    }

    /// <summary>Opens the starter-pack popup unless it is open or waiting already.</summary>
    public void OnClick()
    {
        if (PopupManager.Instance is not { } popups || popups.IsPopupOpened(eGamePopups.STARTER_PACK_POPUP)) return;
        popups.OpenPopup(eGamePopups.STARTER_PACK_POPUP);
        UiSounds.Play(UiSounds.PopupOpen);
    }

    /// <summary>Ends the starter pack: the record forgets its start and the badge goes.</summary>
    public void OnExpire()
    {
        Record?.ExpireStarterPack();
        mainPanel?.SetActive(false);
        StopTicking();
        Destroy(gameObject);
    }

    void StopTicking()
    {
        if (ticking != null) ticking.SecondUpdate -= OnSecond;
        ticking = null;
    }
}
