using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// One news topic in the inbox: its title, subtitle and age, and a body that expands below it with headings,
/// paragraphs, pictures and the topic's rewards, which are collected once.
/// </summary>
public class NewsItemPanel : Component
{
    public const string RewardEvent = "news_reward";
    public const string RewardsPanelName = "RewardsPanel", RewardsCollectedPanelName = "RewardsCollectedPanel", CollectButtonName = "CollectBtn";

    /// <summary>The body; shown while the row is expanded.</summary>
    public GameObject? element;
    public Text? headingTxt, descriptionTxt, timerTxt;
    public GameObject? expandBtnObj, hideBtnObj;
    /// <summary>The row's gift icon; its first child is the collected mark.</summary>
    public GameObject? giftIconObj;
    public Transform? newsContents;
    public Func<Transform, Text>? headingTemplate, paragraphTemplate;
    public Func<Transform, Image>? pictureTemplate;
    /// <summary>Builds the reward block with its "RewardsPanel" of slots, "RewardsCollectedPanel" and "CollectBtn".</summary>
    public Func<Transform, RectTransform>? rewardBlockTemplate;
    /// <summary>Builds a "RewardsPanel" alone: one slot per reward, each an image whose first child is the amount.</summary>
    public Func<Transform, RectTransform>? rewardsPanelTemplate;

    NewsTopic? m_newsTopic;
    InboxPopup? m_inboxPopup;
    /// <summary>Pictures whose load has not ended; one stopped by the row being hidden starts again when it shows.</summary>
    readonly List<(Image picture, string address)> loadingPictures = new();
    GameObject? m_rewardsCollectedObj;
    Transform? rewardsPanel;
    bool collecting;

    public NewsTopic? Topic => m_newsTopic;

    protected override void Start() => hideBtnObj?.SetActive(false);

    protected override void OnEnable()
    {
        foreach (var (picture, address) in loadingPictures.ToList()) StartPictureLoad(picture, address);
    }

    public void FillDetail(NewsTopic topic, InboxPopup page)
    {
        m_newsTopic = topic;
        m_inboxPopup = page;
        if (headingTxt != null) headingTxt.text = topic.TopicTitle;
        if (descriptionTxt != null) descriptionTxt.text = topic.TopicSubTitle;
        UpdatePanel();
        BuildBody(topic);
    }

    /// <summary>The age: "{0} ago" with the whole time since the topic was created, in minutes at the least.</summary>
    public void UpdatePanel()
    {
        if (m_newsTopic == null || timerTxt == null) return;
        long seconds = (long)(DeviceClock.UtcNow - m_newsTopic.CreatedOn).TotalSeconds;
        timerTxt.text = LanguageManager.Instance.GetFormattedText("strTimeAgo", Utility.FormatTime(Math.Max(0, seconds), false));
    }

    public void ExpendBtnDelegate() => Expand(true);

    public void HideDelegate() => Expand(false);

    void Expand(bool expanded)
    {
        UiSounds.Play(UiSounds.Click);
        element?.SetActive(expanded);
        expandBtnObj?.SetActive(!expanded);
        hideBtnObj?.SetActive(expanded);
    }

    void BuildBody(NewsTopic topic)
    {
        if (newsContents == null) return;
        foreach (var item in topic.ItemList)
        {
            switch (item.Category)
            {
                case eNewsItemCategory.heading when headingTemplate != null:
                    Named(headingTemplate(newsContents), item.ID).text = item.ItemValue;
                    break;
                case eNewsItemCategory.paragraph when paragraphTemplate != null:
                    Named(paragraphTemplate(newsContents), item.ID).text = item.ItemValue;
                    break;
                case eNewsItemCategory.imageURL when pictureTemplate != null:
                    var picture = Named(pictureTemplate(newsContents), item.ID);
                    loadingPictures.Add((picture, item.ItemValue));
                    StartPictureLoad(picture, item.ItemValue);
                    break;
            }
        }
        if (topic.RewardList.Count == 0)
        {
            giftIconObj?.SetActive(false);
            return;
        }
        if (rewardBlockTemplate != null) BuildRewards(topic, rewardBlockTemplate(newsContents));
    }

    static T Named<T>(T graphic, string id) where T : Component
    {
        graphic.gameObject.name = id;
        return graphic;
    }

    void BuildRewards(NewsTopic topic, RectTransform block)
    {
        var rewards = rewardsPanel = block.Find(RewardsPanelName);
        m_rewardsCollectedObj = block.Find(RewardsCollectedPanelName)?.gameObject;
        var collect = block.Find(CollectButtonName)?.gameObject;
        if (topic.IsCollected)
        {
            m_rewardsCollectedObj?.SetActive(true);
            rewards?.gameObject.SetActive(false);
            collect?.SetActive(false);
            CollectedMark()?.SetActive(true);
            return;
        }
        m_rewardsCollectedObj?.SetActive(false);
        if (rewards != null) FillSlots(rewards, topic);
        collect?.GetComponent<Button>()?.onClick.AddListener(OnCollect);
    }

    static void FillSlots(Transform rewards, NewsTopic topic)
    {
        for (int slot = 0; slot < rewards.childCount; slot++)
            FillSlot(rewards.GetChild(slot), slot < topic.RewardList.Count ? topic.RewardList[slot] : null);
    }

    /// <summary>A reward's tile: its picture and amount; a slot without a reward, or with one the game cannot show, hides.</summary>
    static void FillSlot(Transform slot, NewsRewardItem? reward)
    {
        var icon = reward == null ? null : RewardIcon(reward.RewardType);
        slot.gameObject.SetActive(icon != null);
        if (icon == null) return;
        if (slot.Find("Icon")?.gameObject.GetComponent<Image>() is { } picture) picture.sprite = icon;
        if (RewardItemView.AmountOf(slot) is { } amount) amount.text = "x" + GameNumber.Format(reward!.Quantity);
    }

    /// <summary>The coin for "Coin", the booster's icon for a booster the game has; nothing for another type, which gives nothing.</summary>
    public static Sprite? RewardIcon(string rewardType)
    {
        if (rewardType == NewsManager.CoinReward) return ArtKit.Ui("coin");
        if (!Util.IsBoostName(rewardType)) return null;
        var booster = Util.GetBoostTypeFromStr(rewardType);
        return ArtKit.HasIcon(booster) ? ArtKit.Icon(booster) : null;
    }

    GameObject? CollectedMark() => giftIconObj != null && giftIconObj.transform.childCount > 0 ? giftIconObj.transform.GetChild(0).gameObject : null;

    void StartPictureLoad(Image picture, string address) => StartCoroutine(LoadPicture(picture, address));

    /// <summary>One load to its end, shown or not: only a load the row's hiding stopped is tried again.</summary>
    IEnumerator LoadPicture(Image picture, string address)
    {
        yield return NewsPictures.Load(address, sprite => ShowPicture(picture, sprite));
        loadingPictures.Remove((picture, address));
    }

    static void ShowPicture(Image picture, Sprite sprite)
    {
        if (picture == null) return;
        picture.sprite = sprite;
        picture.color = Color.white;
        var width = Math.Min(sprite.rect.width, MaxPictureWidth);
        var size = new Vector2(width, sprite.rect.height * width / sprite.rect.width);
        picture.rectTransform.sizeDelta = size;
        if (picture.gameObject.GetComponent<LayoutElement>() is { } layout) layout.preferredHeight = size.Y;
    }

    /// <summary>The widest a picture shows: the row's inner width.</summary>
    public const float MaxPictureWidth = 900;

    /// <summary>
    /// Collects the rewards once: a copy of the rewards fades out growing over the page while the rewards fade in
    /// place; when they have gone the rewards are granted and the topic is marked collected.
    /// </summary>
    void OnCollect()
    {
        if (collecting || m_newsTopic is not { } topic || rewardsPanel is not RectTransform block) return;
        collecting = true;
        UiSounds.Play(UiSounds.Click);
        block.parent!.Find(CollectButtonName)?.gameObject.SetActive(false);
        CollectedMark()?.SetActive(true);
        if (m_inboxPopup != null && rewardsPanelTemplate != null)
            NewsRewardFade.StartCopy(block, m_inboxPopup.transform, rewardsPanelTemplate, copy => FillSlots(copy, topic));
        NewsRewardFade.Start(block.gameObject, grow: false, () =>
        {
            block.gameObject.SetActive(false);
            m_rewardsCollectedObj?.SetActive(true);
            Grant(topic);
            m_inboxPopup?.UpdateNewsIndicator();
            MainUI.Instance?.UpdateInboxLivesIndicator();
        });
    }

    /// <summary>Adds the coins and boosters and marks the topic collected in one save, then logs "news_reward"; a collected topic gives nothing.</summary>
    public static void Grant(NewsTopic topic)
    {
        if (topic.IsCollected || LocalDataManager.Instance?.UserData is not { } record) return;
        using var save = record.SavesAsOne();
        int coins = 0;
        var parameters = new List<Parameter>();
        foreach (var reward in topic.RewardList)
        {
            if (reward.RewardType == NewsManager.CoinReward)
            {
                record.AddCoins(reward.Quantity, false);
                coins = reward.Quantity;
            }
            else if (Util.IsBoostName(reward.RewardType))
            {
                var booster = Util.GetBoostTypeFromStr(reward.RewardType);
                record.AddBooster(booster, reward.Quantity);
                int n = parameters.Count / 2 + 1;
                parameters.Add(new Parameter("booster_name_" + n.ToString(CultureInfo.InvariantCulture), booster.ToString()));
                parameters.Add(new Parameter("booster_count_" + n.ToString(CultureInfo.InvariantCulture), reward.Quantity));
            }
        }
        topic.IsCollected = true;
        EventsManager.Instance?.LogEvent(RewardEvent, [new Parameter("coins_earned", coins), .. parameters], useMiniCommonParams: false);
    }
}
