using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>One topic of the help: its title and, below it while expanded, the rows of its subtopics.</summary>
public class HelpTopicPanel : Component
{
    /// <summary>On while the topic is expanded; the subtopic rows show with it.</summary>
    public Toggle? expandable;
    public Text? titleText;
    public GameObject? expandButton, collapseButton;
    /// <summary>Where the subtopic rows go.</summary>
    public Transform? subtopicList;

    HelpContents? texts;

    public HelpContents? Texts => texts;

    protected override void Awake() => texts = HelpTexts.ForCurrentLanguage();

    protected override void Start() => collapseButton?.SetActive(false);

    /// <summary>Shows the topic's title and follows the expandable element; nothing without a text set.</summary>
    public void FillDetail(TopicInfo topic)
    {
        if (texts == null) return;
        if (titleText != null && HelpTexts.Find(texts, topic.TopicId) is { } title) titleText.text = title.Text;
        expandable?.onValueChanged.AddListener(OnExpandChanged);
    }

    void OnExpandChanged(bool expanded)
    {
        UiSounds.Play(UiSounds.Click);
        collapseButton?.SetActive(expanded);
        expandButton?.SetActive(!expanded);
        subtopicList?.gameObject.SetActive(expanded);
    }
}
