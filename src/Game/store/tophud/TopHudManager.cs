using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The top bar of the home scene: the coin balance, the lives with their regeneration or infinite-lives
/// timer, and the buttons beside them. Reward popups fly their coins and items through it
/// (<see cref="CoinsAnimation"/>, <see cref="GenericCollectItem"/>). The newest instance wins.
/// </summary>
public partial class TopHudManager : Component
{
    static ref TopHudManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<TopHudManager?> instanceSlot = new();

    public RectTransform? livesPanel;
    public RectTransform? goldPanel;
    /// <summary>The coin icon of the gold panel, where coin flights land.</summary>
    public RectTransform? coinIcon;
    /// <summary>The icon over the lives panel, where infinite lives and lives land.</summary>
    public RectTransform? livesIcon;
    public GameObject? infinity;
    public Text? LivesCount;
    public Text? LivesTimes;
    public Text? CoinsCount;
    /// <summary>Builds one flying coin under the given parent.</summary>
    public Func<Transform, GameObject> coinTemplate = FlyingCoin.Create;

    LivesManager? lives;
    UserData? record;

    public static TopHudManager? Instance => instance == null ? null : instance;
    public RectTransform? LivesPanel => livesPanel;
    public RectTransform? GoldPanel => goldPanel;

    protected override void Awake() => SingleInstance.NewestWins(ref instance, this);

    protected override void Start()
    {
        UpdateLivesUI();
        UpdateCoins();
        lives = LivesManager.Instance;
        if (lives != null) lives.LivesUIUpdate += UpdateLivesUI;
        record = LocalDataManager.Instance?.UserData;
        if (record != null) record.MainUIUpdateCallback += UpdateCoins;
    }

    protected override void OnDestroy()
    {
        if (lives != null) lives.LivesUIUpdate -= UpdateLivesUI;
        if (record != null) record.MainUIUpdateCallback -= UpdateCoins;
        if (instance == this) instance = null;
    }

    /// <summary>While infinite lives run their time and the infinity sign; otherwise the count with the time to the next life, or "Full" at the maximum.</summary>
    public void UpdateLivesUI()
    {
        var manager = LivesManager.Instance;
        if (manager is { InfiniteTimeLeft.Length: > 0 })
        {
            SetText(LivesTimes, manager.InfiniteTimeLeft);
            SetText(LivesCount, "");
            infinity?.SetActive(true);
            return;
        }
        int count = LocalDataManager.Instance?.UserData?.Lives.LivesCount ?? 0;
        if (manager is { LivesTimeLeft.Length: > 0 }) SetText(LivesTimes, manager.LivesTimeLeft);
        else if (count >= UserData.Configuration.MaxLives) SetText(LivesTimes, LanguageManager.Instance.GetTextFromID("strFull"));
        SetText(LivesCount, count.ToString(CultureInfo.InvariantCulture));
        infinity?.SetActive(false);
    }

    /// <summary>Shows the player's coin balance.</summary>
    public void UpdateCoins() => UpdateCoins(LocalDataManager.Instance?.UserData?.CoinsCount ?? 0);

    /// <summary>Shows <paramref name="specificCount"/> in place of the balance, as flights count the coins up.</summary>
    public void UpdateCoins(int specificCount) => SetText(CoinsCount, GameNumber.Format(specificCount));

    public void OnSetting()
    {
        UiSounds.Play(UiSounds.PopupOpen);
        PopupManager.Instance?.OpenPopup(eGamePopups.MAIN_SETTINGS);
    }

    public void OnAddCoinsButton()
    {
        if (HomeScene.MainUI is not { } main || main.GetScreenReference<BaseScreen>(eGameScreens.SHOP) == null) return;
        UiSounds.Play(UiSounds.Click);
        main.OnAddCoinsBtn();
    }

    public void OnAddLivesButton() => HomeScene.MainUI?.OnAddLivesBtn();

    public void OnXpPanelButton() => HomeScene.MainUI?.OnXpPanelBtn();

    public void OnSuppliesClick()
    {
        if (HomeScene.MainUI != null) PopupManager.Instance?.OpenPopup(eGamePopups.CORE_LOOP_POPUP);
        UiSounds.Play(UiSounds.Click);
    }

    static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
