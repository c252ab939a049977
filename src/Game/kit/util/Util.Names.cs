using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>Booster and goal names as written in files; each accepts a few older aliases.</summary>
public static partial class Util
{
    static readonly Dictionary<string, BoostType> BoostTypeNames = NameTable(
        ("Package", BoostType.Explosive),
        ("Firecracker_Package", BoostType.Firecracker_Explosive),
        ("Stripes_Package", BoostType.Stripes_Explosive),
        ("Bomb", BoostType.Rainbow),
        ("Firecracker_Bomb", BoostType.Firecracker_Rainbow),
        ("Stripes_Bomb", BoostType.Stripes_Rainbow),
        ("Package_Bomb", BoostType.Explosive_Rainbow),
        ("Package_TNT", BoostType.Explosive_TNT));

    static readonly Dictionary<string, TargetType> TargetTypeNames = NameTable(
        ("PWR_PACKAGE", TargetType.PWR_EXPLOSIVE),
        ("PWR_BOMB", TargetType.PWR_RAINBOW));

    /// <summary>An alias or an exact value name (letter case counts); any other text throws <see cref="ArgumentException"/>.</summary>
    public static BoostType GetBoostTypeFromStr(string text) => LookUpName(BoostTypeNames, text);

    /// <summary>Whether the text is an alias or an exact value name of a booster other than <c>None</c>.</summary>
    public static bool IsBoostName(string text) => BoostTypeNames.TryGetValue(text, out var value) && value != BoostType.None;

    /// <summary>An alias or an exact value name (letter case counts); any other text throws <see cref="ArgumentException"/>.</summary>
    public static TargetType GetTargetTypeFromStr(string text) => LookUpName(TargetTypeNames, text);

    static Dictionary<string, TEnum> NameTable<TEnum>(params (string Alias, TEnum Value)[] aliases) where TEnum : struct, Enum
    {
        var table = new Dictionary<string, TEnum>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<TEnum>()) table[value.ToString()] = value;
        foreach (var (alias, value) in aliases) table[alias] = value;
        return table;
    }

    static TEnum LookUpName<TEnum>(Dictionary<string, TEnum> names, string text) where TEnum : struct, Enum =>
        names.TryGetValue(text, out var value)
            ? value
            : throw new ArgumentException($"'{text}' names no {typeof(TEnum).Name}.", nameof(text));
}
