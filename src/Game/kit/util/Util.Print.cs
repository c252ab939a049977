using System.Globalization;

namespace Bistro.Game.Kit;

/// <summary>Texts of values for files, configurations and servers, in the invariant culture.</summary>
public static partial class Util
{
    public static string ToString(decimal value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(double value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(float value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(long value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(short value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(int value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(uint value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(byte value) => value.ToString(CultureInfo.InvariantCulture);
    /// <summary>"True" or "False".</summary>
    public static string ToString(bool value) => value.ToString(CultureInfo.InvariantCulture);
    public static string ToString(char value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The invariant general pattern, e.g. "03/05/2024 14:07:09".</summary>
    public static string ToString(DateTime value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToString(DateTime value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Composite formatting for texts the player sees, in the current culture.</summary>
    public static string FormatUI(string format, params object?[] args) => string.Format(CultureInfo.CurrentCulture, format, args);
}
