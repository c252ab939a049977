/*
 * Names the pairings of text colour and backing colour that the kit's widgets use, each as a
 * TextOnFill with a readable description. Light text that sits on changing colours is paired with
 * its outline instead of with the surface behind it, and Outlined puts that same outline on an
 * actual Text. ScorePops derives its pairs from the piece colours in Palette, and All joins them
 * to the named pairs, so that one loop can go through the whole set.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>The text colours of the kit's widgets and what each is read against.</summary>
public static class KitTextFills
{
    /// <summary>Light text on any colour takes this outline, which it is read against.</summary>
    public static readonly Color LightOutline = Palette.textOutline;
    /// <summary>The outline of a score pop, dark enough for every piece colour inside it.</summary>
    public static readonly Color ScorePopOutline = Palette.ink;

    public static readonly TextOnFill BodyOnPanel = new("body text on a panel", Palette.textDark, Palette.cream);
    public static readonly TextOnFill CaptionOnPanel = new("caption on a panel", Palette.textMuted, Palette.cream);
    public static readonly TextOnFill LabelInWell = new("label in an inset well (the lives refill's timer)", Palette.textDark, Palette.creamDeep);
    public static readonly TextOnFill PrimaryButton = new("label of a primary button", Palette.textLight, Palette.buttonPrimary);
    public static readonly TextOnFill SecondaryButton = new("label of a secondary button", Palette.textDark, Palette.buttonSecondary);
    /// <summary>
    /// The second colour is the outline, not the ribbon's, because the outline is what touches the
    /// letters. Static fields initialise from top to bottom, so LightOutline has to stay declared
    /// above its users or they would capture a default colour.
    /// </summary>
    public static readonly TextOnFill RibbonTitle = new("popup title on its ribbon, outlined", Palette.textLight, LightOutline);
    public static readonly TextOnFill BadgeCount = new("count on a badge, outlined", Palette.textLight, LightOutline);
    public static readonly TextOnFill BarValue = new("value across a progress bar (the star box, the supplies), outlined", Palette.textLight, LightOutline);
    public static readonly TextOnFill PillText = new("amount or countdown on a pill, outlined", Palette.textLight, LightOutline);
    public static readonly TextOnFill TopBarCounter = new("counter on the top bar's track", Palette.textLight, Palette.cocoa);
    public static readonly TextOnFill StandInNote = new("note on the stand-ins' white panels", DefaultControls.HintColor, DefaultControls.PanelColor);
    public static readonly TextOnFill StandInText = new("text on the stand-ins' white panels", DefaultControls.TextColor, DefaultControls.PanelColor);
    public static readonly TextOnFill StandInButton = new("label of a stand-in's button", Color.white, DefaultControls.AccentColor);

    /// <summary>Score pops in each piece colour inside their outline.</summary>
    public static IEnumerable<TextOnFill> ScorePops =>
        Enumerable.Range(0, Palette.PieceColorCount).Select(i => new TextOnFill($"score pop of piece colour {i}", Palette.Piece(i).main, ScorePopOutline, largeNumber: true))
            .Append(new TextOnFill("score pop of the bonus phase", Palette.warmWhite, ScorePopOutline, largeNumber: true));

    /// <summary>
    /// The list is written out by hand, so a new pair must be added here too. It is rebuilt on each
    /// read and holds 13 named pairs plus 7 score pops, 20 in total.
    /// </summary>
    public static IEnumerable<TextOnFill> All =>
    [
        BodyOnPanel, CaptionOnPanel, LabelInWell, PrimaryButton, SecondaryButton, RibbonTitle, BadgeCount, BarValue, PillText,
        TopBarCounter, StandInNote, StandInText, StandInButton, .. ScorePops,
    ];

    /// <summary>Gives light text the outline it is read against.</summary>
    public static Text Outlined(Text text, float width = 3)
    {
        // This changes the Text it was given and returns it for chaining; the text's own colour
        // stays the caller's business.
        text.outline = true;
        text.outlineColor = LightOutline;
        text.outlineWidth = width;
        return text;
    }
}
