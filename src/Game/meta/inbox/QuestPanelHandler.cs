/*
 * Shows one quest slot and turns its button press into play or claim. QuestScreen.UpdateQuests
 * calls UpdateStatusOfQuest for a filled slot; that stores the quest, works out whether it is
 * running, claimable or already claimed, and redraws the parts. OnRewardBttn relies on what that
 * call stored, so a claim needs it to have run first. After a claim the handler calls back into
 * the screen, which refreshes the panels from the quests' new state.
 */
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Quests;

namespace Bistro.Game.Meta;

/// <summary>
/// One daily quest on the quest screen: its goal with a picture, its progress, its coins, and a button that plays
/// the next level while the quest runs and claims the coins once it is complete. A claimed quest's panel hides.
/// </summary>
public class QuestPanelHandler : Component
{
    public Transform? targetImgParent;
    public Text? questMsg, progressText, rewardCoins;
    public TextBrambleknot? buttonLabel;
    public Slider? progressSlider;
    public GameObject? notification;
    public Button? rewardButton;
    /// <summary>The tint of the button's graphics while the quest runs.</summary>
    public Color greyScale = Palette.silver;

    QuestSaveData? qSaveData;
    ItemsNamePicData? itemsNamePicConfig;
    QuestScreen? qScreenRef;
    int coins;
    /// <summary>
    /// Raised when a refresh finds the quest complete and unclaimed, lowered by the claim; it picks
    /// the button's action as well as its look.
    /// </summary>
    bool canRewardBeCollected;

    public QuestSaveData? Quest => qSaveData;
    public bool CanRewardBeCollected => canRewardBeCollected;

    /// <summary>Fills the panel; false when it hid itself because its quest was claimed.</summary>
    public bool UpdateStatusOfQuest(QuestSaveData quest, ItemsNamePicData config, QuestScreen screen)
    {
        qSaveData = quest;
        itemsNamePicConfig = config;
        qScreenRef = screen;
        coins = quest.QuestData.Reward.CoinReward;
        int target = quest.QuestData.TargetCollection, count = quest.CurrentTargetCount;
        bool shown = true;
        // A count past the target is shown as the target: 25 of 20 reads 20/20, while 5 of 20
        // reads 5/20 with the slider at 0.25. A target of 0 counts as complete, and the slider is
        // then set to 1 instead of dividing by zero.
        if (count >= target)
        {
            if (quest.RewardGiven) shown = false;
            else canRewardBeCollected = true;
            count = target;
        }
        // This also brings back a panel that the screen hid while its slot was empty.
        gameObject.SetActive(shown);
        notification?.SetActive(canRewardBeCollected);
        TintButton(canRewardBeCollected ? Color.white : greyScale);
        if (buttonLabel != null) buttonLabel.StringId = canRewardBeCollected ? "strClaim" : "strPlay";
        if (progressSlider != null) progressSlider.SetValueWithoutNotify(target > 0 ? count / (float)target : 1);
        if (progressText != null) progressText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, target);
        // The goal is built only while the parent is empty, so refreshes do not stack pictures; a
        // panel that already has one keeps its goal text too.
        if (targetImgParent != null && targetImgParent.childCount == 0) BuildGoal(quest.QuestData, config);
        if (rewardCoins != null) rewardCoins.text = GameNumber.Format(coins);
        return shown;
    }

    void TintButton(Color tint)
    {
        if (rewardButton == null) return;
        // Passing true takes in inactive children as well; a white tint leaves the images in their
        // own colours.
        foreach (var graphic in rewardButton.GetComponentsInChildren<Image>(true)) graphic.color = tint;
    }

    /// <summary>The goal's picture and text by the quest's kind and item; an item the lists do not have shows neither.</summary>
    void BuildGoal(QuestData quest, ItemsNamePicData config)
    {
        var (picture, text) = Goal(quest, config);
        if (questMsg != null) questMsg.text = text;
        if (picture == null || targetImgParent == null) return;
        var image = UI.Create<Image>("Goal", targetImgParent);
        image.sprite = picture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.rectTransform.Stretch();
    }

    static (Sprite? picture, string text) Goal(QuestData quest, ItemsNamePicData config)
    {
        var language = LanguageManager.Instance;
        int target = quest.TargetCollection;
        // An any-item quest has one picture per kind and a text with just the count; other quests
        // look the item up and add its translated name to the text.
        if (quest.ItemToCollect == DailyQuestManager.ANY_ITEM)
            return quest.ItemType switch
            {
                eQuestItemType.POWERUPS => (AnyPicture(config.AnyItemTemplate), language.GetFormattedText("strDestroyXPowerups", target)),
                eQuestItemType.BOOSTERS => (AnyPicture(config.AnyBoostTemplate), language.GetFormattedText("strUseXBoosters", target)),
                eQuestItemType.GAME_COLOR_ELEMENTS => (AnyPicture(config.AnyColorTemplate), language.GetFormattedText("strDestroyXColors", target)),
                _ => (null, ""),
            };
        var (entry, formatId) = quest.ItemType switch
        {
            eQuestItemType.POWERUPS => (PowerupEntry(config, quest.ItemToCollect), "strDestroyXItem"),
            eQuestItemType.BOOSTERS => (BoosterEntry(config, quest.ItemToCollect), "strUseXItem"),
            eQuestItemType.GAME_COLOR_ELEMENTS => (ColorEntry(config, quest.ItemToCollect), "strDestroyXItem"),
            _ => (null, ""),
        };
        return entry is { } found ? (found.sprite, language.GetFormattedText(formatId, target, language.GetTextFromID(found.nameId))) : (null, "");
    }

    static (Sprite sprite, string nameId)? PowerupEntry(ItemsNamePicData config, string item) =>
        ItemKinds.TryGetTypeFromStr(item, out var kind) && config.Powerup(kind) is { } entry ? (entry.Sprite, entry.StringID) : null;

    /// <summary>
    /// The name is checked first, so GetBoostTypeFromStr is called only for boost names.
    /// </summary>
    static (Sprite sprite, string nameId)? BoosterEntry(ItemsNamePicData config, string item) =>
        Util.IsBoostName(item) && config.Booster(Util.GetBoostTypeFromStr(item)) is { } entry ? (entry.Sprite, entry.StringID) : null;

    /// <summary>
    /// A colour item is a number in text: "3" looks up colour 3, while a word such as "red" fails
    /// to parse and gives null.
    /// </summary>
    static (Sprite sprite, string nameId)? ColorEntry(ItemsNamePicData config, string item) =>
        int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var color) && config.Color(color) is { } entry ? (entry.Sprite, entry.StringID) : null;

    static Sprite? AnyPicture(string? template) => template == null ? null : ArtKit.Ui(template);

    /// <summary>Claims a complete quest's coins once, with the coin popup; a running quest's button plays the next level instead.</summary>
    public void OnRewardBttn()
    {
        UiSounds.Play(UiSounds.Click);
        if (!canRewardBeCollected)
        {
            HomeScreen.Instance?.OnPlayButton();
            return;
        }
        // Returning before the flag is cleared keeps the claim open for a later press when there
        // is no player record.
        if (qSaveData == null || LocalDataManager.Instance?.UserData is not { } record) return;
        canRewardBeCollected = false;
        using (record.SavesAsOne())
        {
            record.AddCoins(coins, true);
            // This has to be set before UpdateQuests below; otherwise the refresh would find the
            // quest complete and unclaimed, show the panel again and allow a second claim.
            qSaveData.RewardGiven = true;
            record.GiveQuestReward(qSaveData);
        }
        PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [coins]);
        gameObject.SetActive(false);
        MainUI.Instance?.UpdateInboxLivesIndicator();
        // When no panel is left showing, this also switches the countdown to its quests-complete
        // text; the layout is rebuilt afterwards because a panel has gone.
        qScreenRef?.UpdateQuests();
        qScreenRef?.UpdateQuestPanel();
    }
}
