using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The in-game help: the topics, each expanding to its subtopics, and a detail page per subtopic made of headings,
/// paragraphs and built-in pictures, from "HELP_CONFIG" in the player's language. The back key steps back from a
/// detail page to the topics, and closes the popup from the topics.
/// </summary>
public class HelpPopup : BasePopup
{
    public const string PictureFolder = "Images/Help/";
    public const string Heading = "heading", Paragraph = "paragraph", Picture = "imageURL";

    public GameObject? topicsPanel, detailPanel;
    public TextBrambleknot? titleText;
    public Transform? topicList, detailList;
    public Func<Transform, HelpTopicPanel>? topicTemplate;
    /// <summary>A subtopic row: a button with its text as a child.</summary>
    public Func<Transform, Button>? subtopicTemplate;
    public Func<Transform, Text>? headingTemplate, paragraphTemplate;
    public Func<Transform, Image>? pictureTemplate;

    HelpContents? texts;

    public HelpContents? Texts => texts;

    protected override void Awake()
    {
        // The popup steps back or closes on the back key itself.
        closeOnBack = false;
        texts = HelpTexts.ForCurrentLanguage();
        base.Awake();
    }

    protected override void Start()
    {
        detailPanel?.SetActive(false);
        BuildTopicList();
        base.Start();
    }

    public override void InitData()
    {
        if (titleText != null) titleText.StringId = "strHelp";
    }

    protected override void Update()
    {
        if (!CloseInitiated && Input.GetKeyDown(KeyCode.Escape)) OnBackButton();
    }

    public void OnCloseButton() => ClosePopup(true);

    /// <summary>From a detail page back to the topics; from the topics the popup closes.</summary>
    public void OnBackButton()
    {
        UiSounds.Play(UiSounds.PopupClose);
        if (detailPanel is { activeSelf: true })
        {
            detailPanel.SetActive(false);
            topicsPanel?.SetActive(true);
        }
        else ClosePopup(false);
    }

    /// <summary>A row per topic and under it a row per subtopic; only once, and only with a text set.</summary>
    public void BuildTopicList()
    {
        if (texts == null || topicList == null || topicList.childCount > 0 || topicTemplate == null) return;
        foreach (var topic in LoadedGameConfigurations.Instance?.HelpConfig?.Topics ?? [])
        {
            if (topic == null) continue;
            var row = topicTemplate(topicList);
            row.FillDetail(topic);
            foreach (var subtopic in topic.Subtopics ?? []) if (subtopic != null) AddSubtopic(row, subtopic);
        }
    }

    void AddSubtopic(HelpTopicPanel row, SubtopicInfo subtopic)
    {
        if (subtopicTemplate == null) return;
        var button = subtopicTemplate(row.subtopicList ?? row.transform);
        var label = button.GetComponentInChildren<Text>(true);
        if (label != null && HelpTexts.Find(texts, subtopic.SubtopicId) is { } title) label.text = title.Text;
        button.onClick.AddListener(() =>
        {
            detailPanel?.SetActive(true);
            topicsPanel?.SetActive(false);
            InfoDetails(subtopic);
        });
    }

    /// <summary>Rebuilds the detail page: the subtopic's heading, then its elements in order; ids without a text are skipped.</summary>
    public void InfoDetails(SubtopicInfo subtopic)
    {
        if (detailList == null) return;
        for (int i = detailList.childCount - 1; i >= 0; i--) DestroyImmediate(detailList.GetChild(i).gameObject);
        if (HelpTexts.Find(texts, subtopic.SubtopicId) is { } title) AddText(headingTemplate, title.Text);
        foreach (var id in subtopic.Items ?? [])
        {
            if (HelpTexts.Find(texts, id) is not { } item) continue;
            switch (item.Category)
            {
                case Heading: AddText(headingTemplate, item.Text); break;
                case Paragraph: AddText(paragraphTemplate, item.Text); break;
                case Picture: AddPicture(item); break;
            }
        }
    }

    void AddText(Func<Transform, Text>? template, string text)
    {
        if (template != null && detailList != null) template(detailList).text = text;
    }

    /// <summary>The picture at its own size times its scale; the element stays empty when the picture is missing.</summary>
    void AddPicture(HelpItemInfo item)
    {
        if (pictureTemplate == null || detailList == null) return;
        var image = pictureTemplate(detailList);
        var key = PictureFolder + item.Text;
        if (!ArtKit.Has(key)) return;
        image.sprite = ArtKit.Get(key);
        image.color = Color.white;
        image.preserveAspect = true;
        image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        image.SetNativeSize();
        var size = image.rectTransform.sizeDelta * item.Scale;
        image.rectTransform.sizeDelta = size;
        if (image.GetComponent<LayoutElement>() is { } layout)
        {
            layout.preferredWidth = size.X;
            layout.preferredHeight = size.Y;
        }
    }
}
