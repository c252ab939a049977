namespace Bistro.Engine.Rendering;

/// <summary>Line rules shared by every back end, so text measures alike everywhere.</summary>
public static class TextLayout
{
    /// <summary>Distance between two lines as a multiple of the font size.</summary>
    public const float LineHeight = 1.2f;

    public static string[] Lines(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    public static float BlockHeight(int lineCount, float size) => lineCount * size * LineHeight;
}
