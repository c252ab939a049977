namespace Bistro.Game.Kit;

/// <summary>
/// The text sizes every screen uses, for the 1080x1920 reference screen (scale them with
/// <see cref="TextStyle.SizeOn"/>). Steps grow by about a quarter; labels and numbers are bold.
/// </summary>
public static class TypeScale
{
    public const float ReferenceHeight = 1920;
    public const string RegularFontPath = "fonts/DejaVuSans";
    public const string BoldFontPath = "fonts/DejaVuSans-Bold";

    /// <summary>Win and lose banners, the level number on the level start popup.</summary>
    public static readonly TextStyle Display = new("Display", 104, true, Palette.textLight);
    /// <summary>Popup and screen titles.</summary>
    public static readonly TextStyle Title = new("Title", 72, true, Palette.textDark);
    /// <summary>Section headings inside panels.</summary>
    public static readonly TextStyle Heading = new("Heading", 54, true, Palette.textDark);
    /// <summary>Button labels.</summary>
    public static readonly TextStyle Button = new("Button", 50, true, Palette.textLight);
    /// <summary>Running text in popups.</summary>
    public static readonly TextStyle Body = new("Body", 40, false, Palette.textDark);
    /// <summary>Counters: coins, lives, moves, goal counts.</summary>
    public static readonly TextStyle Number = new("Number", 44, true, Palette.textLight);
    /// <summary>Small labels under icons and in tabs.</summary>
    public static readonly TextStyle Label = new("Label", 34, true, Palette.textDark);
    /// <summary>Hints and fine print.</summary>
    /// <summary>The smallest size a label shrinks to when its text does not fit its box.</summary>
    public const float ReadableFloor = 26;

    public static readonly TextStyle Caption = new("Caption", 28, false, Palette.textMuted);

    /// <summary>All steps, largest first.</summary>
    public static IReadOnlyList<TextStyle> All { get; } = [Display, Title, Heading, Button, Number, Body, Label, Caption];
}
