using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// The player record that older versions kept in the settings store under "USER_DATA_KEY", read
/// once. While a record moved from there into the save has not been compared with the cloud copy,
/// "USER_DATA_KEY_UNCHECKED" is set and the cloud copy is not replaced.
/// </summary>
public static class SettingsRecord
{
    public const string Key = nameof(eLocalSaveKeys.USER_DATA_KEY);
    public const string UncheckedKey = Key + "_UNCHECKED";
    /// <summary>The name of the file, in the data folder, that a record not taken is kept in (with the reason and time after it).</summary>
    public const string AsideFileName = Key + ".json";

    /// <summary>The stored text; null when there is none.</summary>
    public static string? Text => Prefs.GetString(Key) is { Length: > 0 } text ? text : null;

    public static bool MovedUnchecked => Prefs.GetInt(UncheckedKey) == 1;

    /// <summary>Writes the text to a file of its own in the folder, then removes it from the store; answers the file's path. I/O failures are thrown, with the text kept in the store.</summary>
    public static string KeepAside(string folder, string text, string reason)
    {
        var path = Path.Combine(folder, AsideFileName);
        SafeFile.WriteAllText(path, text);
        var aside = SafeFile.SetAside(path, reason);
        Prefs.DeleteKey(Key);
        Prefs.Save();
        return aside;
    }

    /// <summary>The record became the save: it leaves the store, and the cloud copy waits for the comparison.</summary>
    public static void Moved()
    {
        Prefs.DeleteKey(Key);
        Prefs.SetInt(UncheckedKey, 1);
        Prefs.Save();
    }

    /// <summary>The moved record has been compared with the cloud copy, or there was none to compare: pushes resume.</summary>
    public static void Checked()
    {
        if (!Prefs.HasKey(UncheckedKey)) return;
        Prefs.DeleteKey(UncheckedKey);
        Prefs.Save();
    }
}
