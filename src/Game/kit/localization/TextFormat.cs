using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>Fills numbered placeholders without throwing on a translation that does not fit its arguments.</summary>
public static class TextFormat
{
    /// <summary>
    /// <paramref name="format"/> with "{0}", "{1}"... replaced by <paramref name="arguments"/>; the
    /// format itself when it names more arguments than given or its braces are malformed.
    /// </summary>
    public static string Fill(string format, object?[] arguments)
    {
        try
        {
            return string.Format(LanguageManager.Instance.Culture, format, arguments);
        }
        catch (FormatException)
        {
            Log.Warning($"The text \"{format}\" does not fit its {arguments.Length} argument(s); it is shown unfilled.");
            return format;
        }
    }
}
