/*
 * Drives the help popup inside a running home scene and reads the outcome from the game objects it
 * builds; only the choice of language is checked directly, on hand-made HelpConfigData. The scene
 * tests begin with Open, which asks PopupManager for the popup and waits until its component
 * exists. The expected titles and element lists come from the loaded game configuration, so they
 * depend on the LoadConfigs call in the fixture and change when that data changes.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Help;

/// <summary>The help popup over the home scene: its language, its topic list, a detail page and stepping back.</summary>
public sealed class HelpPopupTests : IDisposable
{
    readonly HomeFixture fx = new(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        record.UpdateFtueStageProgress(int.MaxValue);
    });

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Builds a text set that differs between languages only in its language name and its one text,
    /// enough to tell which set was picked.
    /// </summary>
    static HelpContents Texts(string language) => new() { Langauge = language, Keys = [new() { TextId = "t", Category = "heading", Text = language }] };

    /// <summary>
    /// Spanish with English and French sets falls back to English; Spanish with only a French set
    /// gives null, because neither the current language nor English is there.
    /// </summary>
    [Theory]
    [InlineData("Spanish", new[] { "English", "French" }, "English")]
    [InlineData("German", new[] { "English", "German" }, "German")]
    [InlineData("Spanish", new[] { "French" }, null)]
    [InlineData("English", new string[0], null)]
    public void TheCurrentLanguagesTextsShowElseTheEnglishOnes(string current, string[] sets, string? shown)
    {
        var config = new HelpConfigData { Contents = sets.Select(Texts).ToList() };

        Assert.Equal(shown, HelpTexts.For(config, current)?.Langauge);
    }

    HelpPopup Open()
    {
        PopupManager.Instance!.OpenPopup(eGamePopups.HELP_POPUP, null, false, true);
        return fx.WaitFor<HelpPopup>();
    }

    static List<HelpTopicPanel> Rows(HelpPopup popup) =>
        Enumerable.Range(0, popup.topicList!.childCount).Select(i => popup.topicList.GetChild(i).gameObject.GetComponent<HelpTopicPanel>()!).ToList();

    [Fact]
    public void EachTopicHasARowWithItsSubtopicsAndExpandingItShowsThem()
    {
        var popup = Open();
        var topics = LoadedGameConfigurations.Instance!.HelpConfig!.Topics;
        var rows = Rows(popup);
        var first = rows[0];
        var subtopics = first.subtopicList!;
        var collapse = first.collapseButton!;

        Assert.Equal(topics.Count, rows.Count);
        Assert.Equal("Playing a level", first.titleText!.text);
        Assert.Equal(topics[0].Subtopics.Count, subtopics.childCount);
        Assert.Equal("Making matches", subtopics.GetChild(0).gameObject.GetComponentInChildren<Text>(true)!.text);
        Assert.False(subtopics.gameObject.activeSelf);
        Assert.False(collapse.activeSelf);

        // Setting isOn plays the part of the tap. No frame is ticked before the checks, so the
        // panel has to switch within the toggle's change event.
        first.expandable!.isOn = true;

        Assert.True(subtopics.gameObject.activeSelf);
        Assert.True(collapse.activeSelf);
        Assert.False(first.expandButton!.activeSelf);
        Assert.Contains(UiSounds.Click, fx.Sounds);

        // Building again must replace the rows: if the old ones stayed under topicList, the child
        // count read right after would be twice the number of topics.
        popup.BuildTopicList();
        Assert.Equal(topics.Count, popup.topicList!.childCount);
    }

    [Fact]
    public void ASubtopicOpensItsPageAndBackReturnsToTheTopicsThenCloses()
    {
        var popup = Open();
        var subtopic = Rows(popup)[0].subtopicList!.GetChild(0).gameObject.GetComponent<Button>()!;

        subtopic.onClick.Invoke();

        Assert.True(popup.detailPanel!.activeSelf);
        Assert.False(popup.topicsPanel!.activeSelf);
        var elements = Enumerable.Range(0, popup.detailList!.childCount).Select(i => popup.detailList.GetChild(i).gameObject).ToList();
        // The first Heading is the subtopic's own title; the other three elements are its items in
        // order.
        Assert.Equal(["Heading", "Paragraph", "Picture", "Paragraph"], elements.Select(e => e.name));
        Assert.Equal("Making matches", elements[0].GetComponent<Text>()!.text);
        Assert.NotNull(elements[2].GetComponent<Image>()!.sprite);

        // Escape only leaves the detail page, so the popup must still exist; the later
        // OnBackButton call, made from the topic list, is the one that closes it.
        fx.Host.PressKey(KeyCode.Escape);
        fx.Settle();
        Assert.False(popup.detailPanel.activeSelf);
        Assert.True(popup.topicsPanel.activeSelf);
        Assert.NotNull(EngineObject.FindObjectOfType<HelpPopup>());

        popup.OnBackButton();
        fx.Settle();
        Assert.Null(EngineObject.FindObjectOfType<HelpPopup>());
        Assert.False(PopupManager.Instance!.IsPopupOpenedOrOpening());
    }

    [Fact]
    public void APageSkipsMissingIdsAndShowsAPictureAtItsScale()
    {
        var popup = Open();
        popup.Texts!.Keys.Add(new HelpItemInfo { TextId = "halfPicture", Category = "imageURL", Text = "match", Scale = 0.5f });
        popup.Texts.Keys.Add(new HelpItemInfo { TextId = "noPicture", Category = "imageURL", Text = "none", Scale = 1 });
        var page = new SubtopicInfo { SubtopicId = "strHelpGoals", Items = ["strHelpTopicBasics", "noSuchText", "halfPicture", "noPicture"] };

        // The second call shows that a page clears the previous one: four elements remain, not
        // eight. They are the title plus three of the four items, as noSuchText has no entry in
        // Texts.
        popup.InfoDetails(page);
        popup.InfoDetails(page);

        var elements = Enumerable.Range(0, popup.detailList!.childCount).Select(i => popup.detailList.GetChild(i).gameObject).ToList();
        Assert.Equal(["Heading", "Heading", "Picture", "Picture"], elements.Select(e => e.name));
        Assert.Equal(["Level goals", "Playing a level"], elements.Take(2).Select(e => e.GetComponent<Text>()!.text));
        var picture = elements[2].GetComponent<Image>()!;
        // A 200 by 100 sprite at 2 pixels per unit measures 100 by 50, so a scale of 0.5 must give
        // 50 by 25.
        var own = picture.sprite!.rect.size / picture.pixelsPerUnit;
        Assert.Equal(own * 0.5f, picture.rectTransform.sizeDelta);
        // An unknown picture name still produces a Picture element, only without a sprite; it is
        // not skipped like an unknown text id.
        Assert.Null(elements[3].GetComponent<Image>()!.sprite);
    }
}
