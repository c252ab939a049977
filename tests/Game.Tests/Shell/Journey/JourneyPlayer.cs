using System.Globalization;
using Bistro.App;
using Bistro.Tests.Shell.MainUi;
using Bistro.Tests.Shell.Startup;

namespace Bistro.Tests.Shell.Journey;

/// <summary>
/// A player on a started device: presses the buttons the pages show, found by name, reads and follows the home
/// tutorial, closes the popups that open over home on their own, and plays levels from home to their reward popup
/// and back. Frames run back to back until what the player waits for shows, thirty seconds at most.
/// </summary>
sealed class JourneyPlayer(StartupFixture device)
{
    public const string RestaurantName = "Chez Journey";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public UserData Record => device.Local.UserData;
    /// <summary>Where each step left the player, for the test's output.</summary>
    public Action<string> Trace { get; init; } = _ => { };

    static Button? Shown(IEnumerable<Button> buttons, params string[] names) =>
        buttons.FirstOrDefault(b => names.Contains(b.name) && b.gameObject.activeInHierarchy && b.interactable);

    static Button? Shown(string name) => Shown(EngineObject.FindObjectsOfType<Button>(), name);

    static T? Showing<T>() where T : Component => EngineObject.FindObjectsOfType<T>().FirstOrDefault(c => c.gameObject.activeInHierarchy);

    static bool PopupMoving => PopupManager.Instance?.PopupOpenInProgress is { } opening && opening != eGamePopups.NONE;

    static bool TutorialAside => FtueManager.Instance is { UnforceStepRunning: true };

    /// <summary>Waits for the button of a page to show, then presses it.</summary>
    public void Press(string name) => Press(() => Shown(name));

    /// <summary>Waits for the popup <typeparamref name="T"/> to show, then presses the first of its buttons of those names that shows.</summary>
    public void PressOn<T>(params string[] names) where T : BasePopup =>
        Press(() => Showing<T>() is { } shown ? Shown(shown.GetComponentsInChildren<Button>(), names) : null, popup => popup is T);

    /// <summary>
    /// Waits for the button <paramref name="find"/> answers and presses it. Meanwhile a tutorial that opens is read, and
    /// a popup over it that opened on its own (an offer, the rating prompt) is closed by a tap beside it, unless
    /// <paramref name="awaited"/> says it is the one the button is on.
    /// </summary>
    void Press(Func<Button?> find, Func<BasePopup, bool>? awaited = null)
    {
        Button? button = null;
        Until(() =>
        {
            if (PopupMoving) return false;
            if (TutorialAside) AnswerTutorial();
            else if (PopupManager.Instance?.TopPopup() is { } top && !(awaited?.Invoke(top) ?? false)) Close(top);
            else button = find();
            return button != null;
        });
        StartupFixture.Press(button!);
    }

    void Close(BasePopup popup)
    {
        if (!popup.CloseOnBack || popup.CloseInitiated) return;
        Trace("closes " + popup.GetType().Name);
        popup.OnDarkLayerClicked();
    }

    /// <summary>Runs frames back to back until the condition holds; a time-out says where the player stands.</summary>
    void Until(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"What the player waits for did not come within {Patience.TotalSeconds} seconds; {Describe()}; buttons shown: {ShownButtons()}; log: " +
                                           string.Join(" | ", device.LogEntries.Where(e => e.Level >= LogLevel.Warning).TakeLast(12).Select(e => e.Message)));
            device.Host.Tick();
        }
    }

    static string ShownButtons() =>
        string.Join(",", EngineObject.FindObjectsOfType<Button>().Where(b => b.gameObject.activeInHierarchy).Select(b => b.name + (b.interactable ? "" : " (off)")));

    public string Describe()
    {
        var popups = EngineObject.FindObjectsOfType<BasePopup>().Where(p => p.gameObject.activeInHierarchy).Select(p => p.GetType().Name);
        return $"scene {device.ActiveScene}, page {MainUI.Instance?.CurrentScreen?.GameScreen}, tutorial step {FtueManager.Instance?.CurrentStep?.GetType().Name ?? "none"}, " +
               $"popups [{string.Join(",", popups)}], level {Record.CurrentMatchThreeLevel}, coins {Record.CoinsCount}, supplies {Record.SuppliesCount}";
    }

    /// <summary>The home tutorial from its first narration to its last: its levels won, its order delivered.</summary>
    public void PlayTheTutorial()
    {
        while (Record.IsFtueRunning())
        {
            Until(() =>
            {
                if (GoalsShown || !Record.IsFtueRunning()) return true;
                AnswerTutorial();
                return false;
            });
            if (GoalsShown) WinAndGoHome(PlayFromGoals());
            Trace(Describe());
        }
    }

    /// <summary>
    /// Answers the tutorial's step once it shows: reads a narration (a tap on it), names the restaurant, presses the
    /// control it points at, and moves on from the popup it waits on.
    /// </summary>
    void AnswerTutorial()
    {
        if (PopupMoving || FtueManager.Instance is not { } tutorial) return;
        var cover = tutorial.dummyBtn is { gameObject.activeInHierarchy: true } dummy ? dummy : null;
        switch (tutorial.CurrentStep)
        {
            case FtueNarration when tutorial.narrationPanel is { gameObject.activeInHierarchy: true } panel:
                StartupFixture.Press(panel);
                break;
            case FtueGetName when tutorial.userNameInputField is { } field:
                field.text = RestaurantName;
                StartupFixture.Press(tutorial.continueBtn!.GetComponent<Button>()!);
                break;
            case FtueOnButtonClick { objToSelect: { } control } when tutorial.pointerObj is { gameObject.activeInHierarchy: true }:
                StartupFixture.Press(cover ?? control.GetComponent<Button>()!);
                break;
            case FtueWaitForClose when (Shown("ContinueButton") ?? Shown("NextButton")) is { } next:
                StartupFixture.Press(next);
                break;
            case FtueOnFactoryClick when cover != null:
                StartupFixture.Press(cover);
                break;
        }
    }

    static bool GoalsShown => Showing<LevelGoalsPopup>() != null && !PopupMoving;

    /// <summary>Levels won one after the other until the player's next level is <paramref name="level"/>.</summary>
    public void WinLevelsUntil(int level)
    {
        while (Record.CurrentMatchThreeLevel < level)
        {
            ToGoals();
            WinAndGoHome(PlayFromGoals());
            Trace(Describe());
        }
    }

    /// <summary>Home's level button, once what opened over home is read or closed; runs until the goals popup shows.</summary>
    void ToGoals() => Until(() =>
    {
        if (GoalsShown) return true;
        if (PopupMoving) return false;
        if (TutorialAside) AnswerTutorial();
        else if (PopupManager.Instance?.TopPopup() is { } top) Close(top);
        else if (Shown("LevelButton") is { } play) StartupFixture.Press(play);
        return false;
    });

    /// <summary>In the goals popup, Play; runs until the level plays.</summary>
    LevelManager PlayFromGoals()
    {
        PressOn<LevelGoalsPopup>("SoloPlay", "Play");
        Until(() => LevelManager.THIS is { gameStatus: GameState.Playing });
        return LevelManager.THIS!;
    }

    /// <summary>
    /// Wins the level unless it is won already: a shortcut past its moves (<see cref="HomeFixture.MeetEveryGoal"/>, as the
    /// round-trip tests take) that meets every goal and leaves the win to the level's own check, so the reward popup,
    /// the grants and the way home are those of a played win. Then Next on the reward popup; runs until home is back.
    /// </summary>
    void WinAndGoHome(LevelManager level)
    {
        if (level.gameStatus != GameState.Win) HomeFixture.MeetEveryGoal(level);
        PressOn<LevelRewardPopupNew>("SoloNext", "Next");
        Until(() => MainUI.Instance != null && SceneManager.GetSceneByName(LoadingScreen.GameSceneName) == null);
    }

    /// <summary>
    /// The first slot's daily quest, which counts pieces of a colour cleared: levels played by the bot through the board's
    /// own input until what they cleared completes it, each level then won. Answers the quest.
    /// </summary>
    public QuestSaveData PlayForTheFirstQuest()
    {
        var quest = DailyQuestManager.Instance?.CurrentRunningQuest[0] ?? throw new InvalidOperationException("No quest runs; " + Describe());
        Assert.Equal(eQuestItemType.GAME_COLOR_ELEMENTS, quest.QuestData.ItemType);
        for (int played = 0; quest.CurrentTargetCount < quest.QuestData.TargetCollection; played++)
        {
            Assert.True(played < 5, $"Five levels did not complete the quest {quest.QuestData.Id}; {Describe()}");
            ToGoals();
            var level = PlayFromGoals();
            var bot = new BotGame(level, seed: played + 1);
            Until(() =>
            {
                bool enough = quest.CurrentTargetCount + Cleared(quest.QuestData) >= quest.QuestData.TargetCollection;
                if (bot.IsReady && (enough || LevelManager.Limit <= 2)) return true;
                bot.Step();
                return bot.IsOver;
            });
            WinAndGoHome(level);
            Trace($"quest {quest.QuestData.Id} at {quest.CurrentTargetCount}/{quest.QuestData.TargetCollection}; {Describe()}");
        }
        return quest;
    }

    /// <summary>What the level so far cleared of the quest's pieces.</summary>
    static int Cleared(QuestData quest) => quest.ItemToCollect == DailyQuestManager.ANY_ITEM
        ? MetaIngameDataBridge.ColorItemsDestroyed.Values.Sum()
        : MetaIngameDataBridge.ColorItemsDestroyed.GetValueOrDefault(int.Parse(quest.ItemToCollect, CultureInfo.InvariantCulture));

    /// <summary>Selects the page by its tab; runs until it is the page shown.</summary>
    public void GoTo(eGameScreens page)
    {
        Press(page + "Tab");
        Until(() => MainUI.Instance?.CurrentScreen?.GameScreen == page && !PopupMoving);
    }

    /// <summary>On the shop page, the pack's buy button; the store's buyer without a window confirms at once. Runs until the shop says it is bought.</summary>
    public void BuyPack(string productId)
    {
        GoTo(eGameScreens.SHOP);
        Press(() => Showing<ShopScreen>()?.shopMainPanel?.ShownEntries<ComboPackItem>().FirstOrDefault(e => e.IAPData?.ProductIDAndroid == productId) is { } entry
            ? Shown(entry.GetComponentsInChildren<Button>(), "BuyButton") : null);
        Until(() => TextFeedbackManager.Instance?.FeedbackItemObject?.GetComponentInChildren<TextBrambleknot>(true)?.StringId == ShopMainPanel.SuccessToast);
    }

    /// <summary>
    /// Join on the invitation that home shows once from the clan level, which leads to the clan page (or the clan tab,
    /// once the invitation has come and gone); there the clan searched by its name, viewed and joined. Runs until the
    /// page shows the player in it.
    /// </summary>
    public void JoinClan(string name)
    {
        Press(() => Showing<JoinClanPopup>() is { } invitation ? Shown(invitation.GetComponentsInChildren<Button>(), "JoinButton")
                    : Record.UserDataBooleans.JoinClanPopupShown ? Shown(eGameScreens.CLAN + "Tab") : null,
              popup => popup is JoinClanPopup);
        Until(() => ClanScreen.Instance is { State: ClanPageState.NoClan } && !PopupMoving);
        EngineObject.FindObjectsOfType<Toggle>().Single(t => t.name == "SearchClanTab").isOn = true;
        ClanScreen.Instance!.searchClanPanel!.nameInput!.text = name;
        Press("SearchButton");
        Press(() => EngineObject.FindObjectsOfType<ClanListItemPanel>().FirstOrDefault(r => r.ClanInfo?.m_clanName == name) is { } row
            ? Shown(row.GetComponentsInChildren<Button>(), "Button") : null);
        PressOn<ClanInfoPopup>("JoinButton");
        Until(() => ClanManager.Instance.MyClan?.m_clanName == name && ClanScreen.Instance is { State: ClanPageState.InClan } && !PopupMoving);
    }

    /// <summary>On the inbox page's quest tab, claim on the complete quest; runs until its coins have flown and their popup closed itself.</summary>
    public void ClaimQuest()
    {
        GoTo(eGameScreens.INVENTORY);
        InboxPopup.Instance!.questsToggle!.isOn = true;
        Press(() => EngineObject.FindObjectsOfType<QuestPanelHandler>().FirstOrDefault(q => q.CanRewardBeCollected && q.gameObject.activeInHierarchy)?.rewardButton);
        WaitFor<GenericCoinRewardPopup>();
        Until(() => Showing<GenericCoinRewardPopup>() == null && !PopupMoving);
    }

    /// <summary>On home, the daily bonus icon, Collect, and the reward box's button; runs until the box has closed.</summary>
    public void ClaimLoginBonus()
    {
        GoTo(eGameScreens.HOME);
        Press("DailyRewardIcon");
        PressOn<DailyLoginPopup>("CollectButton");
        PressOn<GenericBoxRewardPopup>("TapButton");
        Until(() => Showing<GenericBoxRewardPopup>() == null && !PopupMoving);
    }

    void WaitFor<T>() where T : Component => Until(() => Showing<T>() != null);
}
