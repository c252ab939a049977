using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>
/// The game's colours, in one place for every screen and sprite: a warm restaurant look of cream
/// and caramel wood, with the six piece hues of the kitchen (tomato, basil, blueberry, butter,
/// plum, tangerine).
/// </summary>
public static class Palette
{
    public static readonly Color warmWhite = Hex(0xFFFBF2);
    public static readonly Color cream = Hex(0xFFF4E0);
    public static readonly Color creamDeep = Hex(0xF4DFBC);
    public static readonly Color parchment = Hex(0xFBE9CB);
    public static readonly Color caramel = Hex(0xD08C45);
    public static readonly Color caramelLight = Hex(0xE8B173);
    public static readonly Color wood = Hex(0xA8642F);
    public static readonly Color woodDark = Hex(0x774220);
    public static readonly Color cocoa = Hex(0x5C3521);
    public static readonly Color espresso = Hex(0x3A2216);
    /// <summary>The darkest tone: outlines and shadows.</summary>
    public static readonly Color ink = Hex(0x24130B);

    public static readonly Color tomato = Hex(0xE5493A);
    public static readonly Color tomatoDark = Hex(0xA82620);
    public static readonly Color basil = Hex(0x56AD3A);
    public static readonly Color basilDark = Hex(0x2D7322);
    public static readonly Color blueberry = Hex(0x4271D8);
    public static readonly Color blueberryDark = Hex(0x22418F);
    public static readonly Color butter = Hex(0xF8C63F);
    public static readonly Color butterDark = Hex(0xC98A14);
    public static readonly Color plum = Hex(0x9C4CC8);
    public static readonly Color plumDark = Hex(0x5E2584);
    public static readonly Color tangerine = Hex(0xF58A28);
    public static readonly Color tangerineDark = Hex(0xB65410);

    public static readonly Color gold = Hex(0xFFC737);
    public static readonly Color goldDark = Hex(0xC0800F);
    public static readonly Color silver = Hex(0xC9CED6);
    public static readonly Color silverDark = Hex(0x6F7785);
    public static readonly Color chocolate = Hex(0x6E3B22);
    public static readonly Color chocolateDark = Hex(0x3B1C0F);
    public static readonly Color cherry = Hex(0xC61E3C);
    public static readonly Color mint = Hex(0x4FC3A1);

    /// <summary>Body text and titles on cream and parchment.</summary>
    public static readonly Color textDark = espresso;
    /// <summary>Secondary text on cream.</summary>
    public static readonly Color textMuted = Hex(0x7A5440);
    /// <summary>Text on buttons, ribbons and dark layers.</summary>
    public static readonly Color textLight = warmWhite;
    /// <summary>The outline under light text, for reading it on any colour.</summary>
    public static readonly Color textOutline = Hex(0x4A2516);
    public static readonly Color positive = basilDark;
    public static readonly Color negative = tomatoDark;

    /// <summary>Primary buttons: deep enough for light labels.</summary>
    public static readonly Color buttonPrimary = Hex(0x2F8228);
    public static readonly Color buttonPrimaryDark = Hex(0x1A5715);
    /// <summary>Secondary buttons take dark labels.</summary>
    public static readonly Color buttonSecondary = butter;
    public static readonly Color buttonSecondaryDark = butterDark;

    /// <summary>The dimming layer behind popups.</summary>
    public static readonly Color darkLayer = ink.WithAlpha(0.62f);
    /// <summary>The colour behind the board and the screens.</summary>
    public static readonly Color background = Hex(0xF7E6C8);

    /// <summary>Piece colours by colour index 0 to 5.</summary>
    public static IReadOnlyList<PieceHue> pieces { get; } =
    [
        PieceHue.From(tomato, tomatoDark),
        PieceHue.From(basil, basilDark),
        PieceHue.From(blueberry, blueberryDark),
        PieceHue.From(butter, butterDark),
        PieceHue.From(plum, plumDark),
        PieceHue.From(tangerine, tangerineDark),
    ];

    public const int PieceColorCount = 6;

    /// <summary>The hue of piece colour <paramref name="color"/>; throws outside 0 to 5.</summary>
    public static PieceHue Piece(int color) =>
        color is >= 0 and < PieceColorCount ? pieces[color] : throw new ArgumentOutOfRangeException(nameof(color), color, "Piece colours run from 0 to 5.");

    public static readonly PieceHue goldHue = PieceHue.From(gold, goldDark);
    public static readonly PieceHue silverHue = PieceHue.From(silver, silverDark);
    public static readonly PieceHue chocolateHue = PieceHue.From(chocolate, chocolateDark);
    public static readonly PieceHue woodHue = PieceHue.From(caramel, wood);
    public static readonly PieceHue creamHue = PieceHue.From(cream, creamDeep);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
