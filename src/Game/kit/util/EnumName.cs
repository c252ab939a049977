namespace Bistro.Game.Kit;

/// <summary>Reads an enumeration value from its exact, case-sensitive name; numbers and lists are not names.</summary>
public static class EnumName
{
    public static T Parse<T>(string text) where T : struct, Enum =>
        TryParse<T>(text, out var value)
            ? value
            : throw new FormatException($"'{text}' is not a {typeof(T).Name} name");

    public static bool TryParse<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        if (!Enum.IsDefined(typeof(T), text)) return false;
        value = Enum.Parse<T>(text);
        return true;
    }
}
