using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>
/// A text colour and the colour it is read against: the fill behind it, or its outline when it has one. Text needs a
/// contrast of 4.5:1, large numbers 3:1.
/// </summary>
public sealed record TextOnFill(string name, Color text, Color behind, bool largeNumber = false)
{
    public const double TextContrast = 4.5, LargeNumberContrast = 3;

    public double RequiredContrast => largeNumber ? LargeNumberContrast : TextContrast;

    /// <summary>The contrast ratio of the two colours, from 1 (the same) to 21 (black on white).</summary>
    public double Contrast
    {
        get
        {
            double a = Luminance(text), b = Luminance(behind);
            return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
        }
    }

    static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
