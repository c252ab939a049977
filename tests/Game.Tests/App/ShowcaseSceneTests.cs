/*
 * Loads the showcase scene headless and checks it as a user meets it: its widgets, its paging and
 * its sounds. LoadShowcase registers the scene with a start page, loads it, lets a few frames pass
 * and hands back the pager. Each test makes its own host first, because the scene, the input and
 * the recorded audio are all reached through the running back end.
 */
using Bistro.App;

namespace Bistro.Tests.App;

public class ShowcaseSceneTests
{
    static ScrollSnap LoadShowcase(HeadlessHost host, int startPage = 0)
    {
        ShowcaseScene.Register(startPage);
        SceneManager.LoadScene(ShowcaseScene.Name);
        // The objects are looked up only after these frames, which give the loaded scene time to
        // build and lay itself out.
        host.Tick(3);
        return EngineObject.FindObjectOfType<ScrollSnap>()!;
    }

    [Fact]
    public void The_showcase_builds_every_widget_without_errors_and_leaves_an_effects_area()
    {
        using var host = new HeadlessHost();
        var problems = new List<LogEntry>();
        // Collects warnings as well as errors, so a widget that only warns while it is built fails
        // the test too.
        void Sink(LogEntry e) { if (e.Level >= LogLevel.Warning) problems.Add(e); }
        Log.MessageReceived += Sink;
        try
        {
            // Loaded after the sink is attached; otherwise problems logged during the build would
            // be missed.
            var pager = LoadShowcase(host);

            Assert.Empty(problems);
            Assert.Equal(ShowcaseScene.PageNames.Length, pager.pageCount);
            Assert.NotNull(GameObject.Find(EffectsPage.AreaName));
            Assert.NotEmpty(EngineObject.FindObjectsOfType<Button>());
            Assert.NotEmpty(EngineObject.FindObjectsOfType<Toggle>());
            Assert.NotEmpty(EngineObject.FindObjectsOfType<ToggleGroup>());
            Assert.NotEmpty(EngineObject.FindObjectsOfType<Slider>());
            Assert.NotEmpty(EngineObject.FindObjectsOfType<InputField>());
            // The pager, the layout page's list, and the scrolling style and kit pages.
            Assert.Equal(4, EngineObject.FindObjectsOfType<ScrollRect>().Count);
            Assert.NotEmpty(EngineObject.FindObjectsOfType<GridLayoutGroup>());
            Assert.NotEmpty(EngineObject.FindObjectsOfType<HorizontalLayoutGroup>());
            Assert.NotEmpty(EngineObject.FindObjectsOfType<RectMask2D>());
            Assert.Contains(EngineObject.FindObjectsOfType<Image>(), i => i is { type: Image.Type.Filled, fillMethod: Image.FillMethod.Radial360 });
            Assert.Contains(EngineObject.FindObjectsOfType<Image>(), i => i is { type: Image.Type.Sliced });
        }
        finally { Log.MessageReceived -= Sink; }
    }

    [Fact]
    public void A_tab_pages_the_pager_and_a_swipe_moves_the_tabs()
    {
        using var host = new HeadlessHost();
        var pager = LoadShowcase(host);
        var tabs = GameObject.Find("Tabs")!.GetComponentsInChildren<Toggle>();

        // The canvas is at half scale: the "Graphics" tab (third of eight) has its centre at (171, 840) on the screen.
        host.Tap(new Vector2(171, 840));
        // The page is read only once the snap has ended, as the pager is still moving after the
        // tap.
        host.TickUntil(() => !pager.isSnapping, 600);
        Assert.Equal(2, pager.currentPage);

        // A drag of 250 pixels to the left brings in the next page, from index 2 to index 3.
        host.Drag(new Vector2(400, 500), new Vector2(150, 500), frames: 10);
        host.TickUntil(() => !pager.isSnapping, 600);
        Assert.Equal(3, pager.currentPage);
        // The swipe never touched a tab, so the fourth toggle being on, and no other, shows that
        // the tabs follow the pager.
        Assert.Equal([false, false, false, true, false, false, false, false], tabs.Select(t => t.isOn));
    }

    [Fact]
    public void The_sound_page_plays_effects_and_fades_in_a_music_loop()
    {
        using var host = new HeadlessHost();
        // The page is found by name, so reordering the pages does not break the test; a renamed
        // page would give the index -1.
        LoadShowcase(host, Array.IndexOf(ShowcaseScene.PageNames, "Sound"));
        // The buttons are pressed only once both sound objects exist, as they may appear some
        // frames after the scene loads.
        host.TickUntil(() => SoundBase.Instance != null && MusicBase.Instance != null, 30);
        // Single makes the label a unique key: a missing label or a second button with the same
        // text throws. Each button in the scene must also have a Text below it.
        Button Labelled(string label) => EngineObject.FindObjectsOfType<Button>().Single(b => b.GetComponentInChildren<Text>()!.text == label);

        Labelled("Tap").onClick.Invoke();
        Labelled("Match").onClick.Invoke();
        // The second press is deliberate: successive matches step through the combo sounds, giving
        // comboSnds1 and then comboSnds2.
        Labelled("Match").onClick.Invoke();
        Labelled("Level loop").onClick.Invoke();
        // The loop fades in, so its volume is compared with the maximum only after the transition
        // is over.
        host.TickUntil(() => !MusicBase.Instance!.IsInTransition, 120);

        Assert.Equal(["click", "comboSnds1", "comboSnds2", MusicThemes.Level.Name], host.Audio.Played.Select(p => p.Clip));
        Assert.Equal(MusicBaseScene.MaxVolume, host.Audio.VolumeOf(MusicThemes.Level.Name));
    }
}
