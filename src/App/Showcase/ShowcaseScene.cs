/*
 * Registers a scene whose builder assembles the showcase from code: sorting layers and camera
 * first, then a canvas with the header, the pager and the tab bar. Pager has to run before Tabs,
 * because the tabs need the ScrollSnap it returns. Tabs and pager drive each other by page index,
 * so the order of PageNames and the order in which the pages are built must agree.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>
/// Every widget of the UI toolkit on pages of a snapping pager, with tabs that follow it: for
/// screenshots and for work on the toolkit. Laid out on the 1080 x 1920 reference canvas.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public static readonly string[] PageNames = ["Controls", "Layout", "Graphics", "Effects", "Style", "Kit", "Sound", "Popups"];

    /// <summary>
    /// Distances from the top of the canvas: the tabs start at 190 and are 100 tall, so they end at
    /// 290 and leave a gap of 20 above the pager.
    /// </summary>
    const float HeaderHeight = 190, TabsHeight = 100, PagerTop = 310;

    /// <summary>
    /// An index out of range is clamped to the nearest page: 12 opens page 7 and -1 opens page 0.
    /// </summary>
    public static void Register(int startPage = 0) =>
        SceneManager.Register(Name, _ => Build(Math.Clamp(startPage, 0, PageNames.Length - 1)));

    static void Build(int startPage)
    {
        SortingLayers.Set(["Background", SortingLayers.Default, "Pieces", "UI"]);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Background;

        PopupsPage.Prepare();
        var canvas = UI.CreateCanvas("Showcase Canvas");
        Header(canvas.transform);
        var pager = Pager(canvas.transform, startPage);
        Tabs(canvas.transform, pager, startPage);
        PopupsPage.AddManagers(canvas.transform);
    }

    static void Header(Transform canvas)
    {
        var title = Label(canvas, "Bistro UI toolkit", 64, bold: true);
        // Anchored across the top edge with a width of -96, which leaves 48 on each side. It
        // starts 40 down and is 80 tall, so it ends at 120, just above the hint at 124.
        title.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-96, 80), new Vector2(0, -40));
        var hint = Label(canvas, "Swipe between pages or pick a tab · Esc closes a popup or asks to quit", SmallSize, color: Hint);
        hint.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-96, 44), new Vector2(0, -124));
    }

    static ScrollSnap Pager(Transform canvas, int startPage)
    {
        var scroll = DefaultControls.CreateScrollView(canvas, horizontal: true, vertical: false, "Pager");
        scroll.GetComponent<Image>()!.color = Color.clear;
        scroll.rectTransform.Stretch(0, 20, 0, PagerTop);
        var content = scroll.content!;
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childForceExpandWidth = false;
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        // The order of these calls gives each page its index; a new page needs its name at the
        // same place in PageNames.
        ControlsPage.Build(content);
        LayoutPage.Build(content);
        GraphicsPage.Build(content);
        var effects = EffectsPage.Build(content);
        StylePage.Build(content);
        KitPage.Build(content);
        SoundPage.Build(content);
        PopupsPage.Build(content);

        var snap = scroll.gameObject.AddComponent<ScrollSnap>();
        snap.startingPage = startPage;
        effects.pager = snap;
        effects.page = Array.IndexOf(PageNames, "Effects");
        return snap;
    }

    static void Tabs(Transform canvas, ScrollSnap pager, int startPage)
    {
        var bar = Row(canvas, 6, "Tabs");
        bar.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-32, TabsHeight), new Vector2(0, -HeaderHeight));
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        var tabs = new List<Toggle>();
        for (int i = 0; i < PageNames.Length; i++)
        {
            var tab = Tab(bar.transform, PageNames[i]);
            // Set before the listener below is attached, so choosing the first tab does not call
            // GoToPage while the scene is built.
            tab.isOn = i == startPage;
            tab.group = group;
            // The lambda needs its own copy: the loop variable is shared by all the closures and
            // would be 8 for each of them after the loop.
            int page = i;
            tab.onValueChanged.AddListener(on => { if (on) pager.GoToPage(page); });
            tabs.Add(tab);
        }
        // The way back from a swipe to the tabs. The tab's own listener then asks for the page
        // that the pager has just reported.
        pager.onPageChanged.AddListener(page => tabs[page].isOn = true);
    }

    /// <summary>A pill that fills with the accent colour and turns its label white while on.</summary>
    static Toggle Tab(Transform bar, string name)
    {
        var pill = DefaultControls.CreatePanel(bar, name, 50);
        pill.color = DefaultControls.TrackColor;
        var toggle = pill.gameObject.AddComponent<Toggle>();
        var on = DefaultControls.CreatePanel(pill.transform, "On", 50);
        on.color = Accent;
        // The fill covers the whole pill, so it must let taps through to the toggle beneath.
        on.raycastTarget = false;
        Fill(on);
        var label = Label(pill.transform, name, SmallSize, bold: true, alignment: TextAnchor.MiddleCenter);
        label.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        Fill(label);
        toggle.graphic = on;
        toggle.onValueChanged.AddListener(isOn => label.color = isOn ? Color.white : Ink);
        return toggle;
    }
}
