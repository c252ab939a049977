/*
 * Lays out samples of the game's visual style in one scrolling column, a panel for each topic.
 * Every method below Build fills the body of one panel or helps to, taking colours from Palette,
 * text styles from TypeScale and sprites by name from ArtKit. The samples are pictures with text:
 * no listeners are attached here, and states such as pressed, selected or switched on are drawn
 * with sprites of their own. Palette means the kit's class through the alias above, which takes
 * precedence over the array of that name in ShowcaseStyle.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;
using static Bistro.App.KitLayout;
using static Bistro.App.ShowcaseStyle;
using Palette = Bistro.Game.Kit.Palette;

namespace Bistro.App;

/// <summary>The style page: the palette, the type scale and the kit's buttons, panels, popups, tabs, bars and toggles.</summary>
public static class StylePage
{
    public static void Build(Transform content)
    {
        var column = ScrollingColumn(Page(content, "Style"), "Style scroll");
        Swatches(Panel(column, "Palette", 380));
        Type(Panel(column, "Type scale", 720));
        Buttons(Panel(column, "Buttons", 420));
        Popup(Panel(column, "Popup", 660));
        Controls(Panel(column, "Tabs, bars and toggles", 520));
    }

    static void Swatches(RectTransform body)
    {
        (string name, Color color)[] swatches =
        [
            ("cream", Palette.cream), ("parchment", Palette.parchment), ("caramel", Palette.caramel), ("wood", Palette.wood),
            ("cocoa", Palette.cocoa), ("espresso", Palette.espresso), ("gold", Palette.gold), ("tomato", Palette.tomato),
            ("basil", Palette.basil), ("blueberry", Palette.blueberry), ("butter", Palette.butter), ("plum", Palette.plum),
            ("tangerine", Palette.tangerine), ("mint", Palette.mint),
        ];
        // The rim takes the top 76 of the cell's 124, which leaves 48 below it for the name.
        var cell = new Vector2(126, 124);
        var grid = Grid(body, cell, 7);
        foreach (var (name, color) in swatches)
        {
            var tile = UI.CreateObject(name, grid.transform);
            var rim = DefaultControls.CreatePanel(tile.transform, "Rim", 20);
            rim.color = Palette.ink.WithAlpha(0.15f);
            rim.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(88, 76), Vector2.Zero);
            var chip = DefaultControls.CreatePanel(rim.transform, "Chip", 18);
            chip.color = color;
            // The inset of 2 lets the translucent ink rim show as a thin outline round the colour.
            // The chip's 18 is the rim's 20 less that inset, so the two roundings run parallel.
            chip.rectTransform.Stretch(2, 2, 2, 2);
            // Negative side insets let the name reach 10 beyond the cell on either side, giving it
            // 146 instead of 126.
            Styled(tile.transform, name, TypeScale.Caption, TextAnchor.LowerCenter).rectTransform.Stretch(-10, 0, -10, 0);
        }
    }

    static void Type(RectTransform body)
    {
        var column = Column(body, 6);
        column.childForceExpandHeight = false;
        Fill(column);
        // A style added to TypeScale.All gets its row here without further work, with the default
        // text unless Sample knows its name.
        foreach (var style in TypeScale.All)
        {
            // The row grows with the type, with 30 % to spare: a style of 40 px gets a row of 52.
            var row = Sized(Row(column.transform, 16, style.name), height: style.size * 1.3f);
            row.childForceExpandWidth = false;
            var plate = Sized(DefaultControls.CreatePanel(row.transform, "Plate", 16), width: 640);
            // Light text would be lost on the panel, so it gets a wooden plate; the others keep an
            // invisible plate of the same width, which lines up the notes.
            plate.color = style.color == Palette.textLight ? Palette.wood : Color.clear;
            Styled(plate.transform, Sample(style), style).rectTransform.Stretch(16, 0, 8, 0);
            var note = Styled(row.transform, $"{style.name} · {style.size:0} px{(style.bold ? " bold" : "")}", TypeScale.Caption);
            // The note takes the width that the plate's fixed 640 leaves over.
            note.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1;
        }
    }

    /// <summary>
    /// Matches on the style's name, so a renamed style falls through to the last sentence without
    /// an error.
    /// </summary>
    static string Sample(TextStyle style) => style.name switch
    {
        "Display" => "Delicious!",
        "Title" => "Level 12",
        "Heading" => "Daily orders",
        "Button" => "Play",
        "Number" => "1,250",
        "Body" => "Serve 24 tomatoes",
        "Label" => "Boosters",
        _ => "Tap two pieces to swap",
    };

    static void Buttons(RectTransform body)
    {
        var column = Column(body, 24);
        column.childForceExpandHeight = false;
        Fill(column);
        // The same row is built twice, and only the suffix of the sprite names differs. Each
        // sprite used here therefore needs a "_pressed" twin in the art.
        foreach (bool pressed in new[] { false, true })
        {
            var row = Sized(Row(column.transform, 30, pressed ? "Pressed" : "Normal"), height: 120);
            row.childForceExpandWidth = false;
            row.childAlignment = TextAnchor.MiddleLeft;
            string suffix = pressed ? "_pressed" : "";
            Button(row.transform, "button_primary" + suffix, "Play", Palette.textLight, 300);
            Button(row.transform, "button_secondary" + suffix, "Later", Palette.textDark, 300);
            Sized(Picture(row.transform, ArtKit.Ui("button_close" + suffix), 112), width: 112, height: 112);
            Styled(row.transform, pressed ? "pressed" : "normal", TypeScale.Caption);
        }
        var small = Sized(Row(column.transform, 30, "Sizes"), height: 100);
        small.childForceExpandWidth = false;
        Button(small.transform, "button_primary", "OK", Palette.textLight, 180, 96);
        Button(small.transform, "button_secondary", "Buy 900", Palette.textDark, 380, 96);
        Sized(Picture(small.transform, ArtKit.Ui("button_plus"), 96), width: 96, height: 96);
    }

    static void Button(Transform row, string sprite, string label, Color color, float width, float height = 120)
    {
        var face = Sized(Sliced(row, ArtKit.Ui(sprite), new Vector2(width, height), sprite), width, height);
        bool pressed = sprite.EndsWith("_pressed", StringComparison.Ordinal);
        // The pressed state is read from the sprite's name and moves the label down with the face.
        // On a height of 120 the normal insets centre it at 66 from the bottom; the pressed ones,
        // 4 below and 6 above, centre it at 59, which is 7 lower.
        Styled(face.transform, label, TypeScale.Button, TextAnchor.MiddleCenter, color).rectTransform.Stretch(8, pressed ? 4 : 12, 8, pressed ? 6 : 0);
    }

    static void Popup(RectTransform body)
    {
        // The size is left at zero because Fill stretches the layer over the body straight after.
        var layer = Sliced(body, ArtKit.Ui("dark_layer"), Vector2.Zero, "Dark layer");
        Fill(layer);
        var frame = Sliced(layer.transform, ArtKit.Ui("popup_frame"), new Vector2(640, 450), "Popup frame");
        frame.rectTransform.anchoredPosition = new Vector2(0, -30);
        var ribbon = Sliced(frame.transform, ArtKit.Ui("popup_ribbon"), new Vector2(520, 112), "Ribbon");
        // Its centre sits on the frame's top edge, so 56 of its 112 rise above the frame and 56
        // hang inside. The stars start 66 below the edge and clear it by 10.
        ribbon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(520, 112), new Vector2(0, 0));
        Styled(ribbon.transform, "Level 12", TypeScale.Button, TextAnchor.MiddleCenter).rectTransform.Stretch(40, 24, 40, 20);
        var stars = Row(frame.transform, 6, "Stars");
        stars.childForceExpandWidth = false;
        stars.childAlignment = TextAnchor.MiddleCenter;
        stars.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, 100), new Vector2(0, -66));
        foreach (var name in new[] { "star", "star", "star_empty" }) Sized(Picture(stars.transform, ArtKit.Ui(name), 100), 100, 100);
        var text = Styled(frame.transform, "Serve 24 tomatoes and 3 cherries in 25 moves.", TypeScale.Body, TextAnchor.MiddleCenter);
        // Measured from the top of the 450 tall frame, the text runs from 183 to 283. The stars
        // end at 166 above it and the button starts at 306 below, so a taller text soon touches
        // one of them.
        text.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-100, 100), new Vector2(0, -8));
        var play = Sliced(frame.transform, ArtKit.Ui("button_primary"), new Vector2(300, 110), "Play");
        play.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 110), new Vector2(0, 34));
        Styled(play.transform, "Play", TypeScale.Button, TextAnchor.MiddleCenter).rectTransform.Stretch(8, 12, 8, 0);
        var close = Picture(frame.transform, ArtKit.Ui("button_close"), 96, "Close");
        // Centred 20 in from the frame's top right corner, so 28 of the button's 96 stick out on
        // both sides.
        close.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(96, 96), new Vector2(-20, -20));
    }

    static void Controls(RectTransform body)
    {
        var column = Column(body, 22);
        column.childForceExpandHeight = false;
        Fill(column);
        var tabs = Sized(Row(column.transform, 8, "Kit tabs"), height: 96);
        tabs.childForceExpandWidth = false;
        foreach (var (name, selected) in new[] { ("Shop", false), ("Orders", true), ("Team", false) })
        {
            var tab = Sized(Sliced(tabs.transform, ArtKit.Ui(selected ? "tab_selected" : "tab"), new Vector2(220, 96), name), 220, 96);
            // The bottom inset of 8 raises the label by 4, to the middle of the tab's face above
            // its lower edge.
            Styled(tab.transform, name, TypeScale.Label, TextAnchor.MiddleCenter).rectTransform.Stretch(0, 0, 0, 8);
        }
        // The amount and the text are separate values and have to be kept in step by hand: 0.7
        // belongs to "7 / 10".
        foreach (var (fill, amount, text) in new[] { ("progress_fill", 0.7f, "7 / 10"), ("progress_fill_gold", 0.35f, "35 %") })
        {
            // Only the height is fixed, so the column decides the width of the track.
            var track = Sized(Sliced(column.transform, ArtKit.Ui("progress_bg"), new Vector2(700, 56), "Bar"), height: 56);
            var bar = Sliced(track.transform, ArtKit.Ui(fill), Vector2.Zero, "Fill");
            // The right anchor is the amount and the size is zero, so the fill covers that share
            // of the track at any width: 0.35 of a track of 800 is 280.
            bar.rectTransform.Place(Vector2.Zero, new Vector2(amount, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            // Added after the fill, so the text stays readable on top of it.
            Styled(track.transform, text, TypeScale.Label, TextAnchor.MiddleCenter, Palette.textLight).rectTransform.Stretch();
        }
        var row = Sized(Row(column.transform, 24, "Toggles and badges"), height: 100);
        row.childForceExpandWidth = false;
        row.childAlignment = TextAnchor.MiddleLeft;
        Sized(Picture(row.transform, ArtKit.Ui("toggle_on"), 136), 136, 80);
        Sized(Picture(row.transform, ArtKit.Ui("toggle_off"), 136), 136, 80);
        var badge = Sized(Picture(row.transform, ArtKit.Ui("badge"), 72), 72, 72);
        Styled(badge.transform, "3", TypeScale.Label, TextAnchor.MiddleCenter, Palette.textLight).rectTransform.Stretch(0, 8, 0, 0);
        var pill = Sized(Sliced(row.transform, ArtKit.Ui("badge_pill"), new Vector2(150, 64), "Pill"), 150, 64);
        Styled(pill.transform, "NEW", TypeScale.Label, TextAnchor.MiddleCenter, Palette.textLight).rectTransform.Stretch(0, 8, 0, 0);
        var wallet = Sized(Sliced(row.transform, ArtKit.Ui("panel_inset"), new Vector2(300, 84), "Coins"), 300, 84);
        // A coin of 76 in a wallet of 84 leaves 4 above and below. The number beside it is centred
        // in what remains after its left inset of 80.
        Picture(wallet.transform, ArtKit.Ui("coin"), 76).rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(8, 0));
        Styled(wallet.transform, "1,250", TypeScale.Number, TextAnchor.MiddleCenter, Palette.textDark).rectTransform.Stretch(80, 0, 10, 0);
    }
}
