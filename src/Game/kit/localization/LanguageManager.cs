using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// The language table and the current language: answers string ids with the current language's
/// texts and refreshes every live <see cref="TextBrambleknot"/> when the language changes.
/// </summary>
public sealed class LanguageManager
{
    public const string UserLanguageKey = "UserLanguage";
    /// <summary>The environment variable that picks the language for a run ("English", "Spanish", "German").</summary>
    public const string LanguageVariable = "BISTRO_LANGUAGE";
    public const string ConfigPath = ConfigJson.DefaultConfigsFolder + "LANGUAGES_CONFIG.json";

    static ref LanguageManager? m_Instance => ref m_InstanceSlot.Ref;
    static readonly ContextLocal<LanguageManager?> m_InstanceSlot = new();

    LanguagesData? m_LanguageData;
    SystemLanguage m_CurrentLanguage = SystemLanguage.Unknown;
    Dictionary<string, string>? m_TranslatedTextData;
    Task<(LanguagesData? data, string error)>? m_PreparedTable;

    public static LanguageManager Instance => m_Instance ??= new LanguageManager();

    public LanguagesData? LanguageData => m_LanguageData;
    public SystemLanguage CurrentLanguage => m_CurrentLanguage;

    /// <summary>How the current language writes numbers: English's before a language is loaded.</summary>
    public CultureInfo Culture => CultureOf(m_CurrentLanguage);

    static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US"), Spanish = CultureInfo.GetCultureInfo("es-ES"), German = CultureInfo.GetCultureInfo("de-DE");

    static CultureInfo CultureOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Spanish => Spanish,
        SystemLanguage.German => German,
        _ => English,
    };

    /// <summary>True once the texts of a language are loaded.</summary>
    public bool HasTexts => m_TranslatedTextData != null;

    /// <summary>The text of <see cref="LanguageVariable"/>; tests replace it.</summary>
    public static Func<string?> RunLanguage { get => runLanguageSlot.Value; set => runLanguageSlot.Value = value; }
    static readonly ContextLocal<Func<string?>> runLanguageSlot = new(() => () => Environment.GetEnvironmentVariable(LanguageVariable));

    /// <summary>
    /// Takes the table and loads the language the run names (not saved, so the player's own choice comes back
    /// without it), else the saved language, else the device's, else English.
    /// </summary>
    public void SetLangData(LanguagesData data)
    {
        m_LanguageData = data;
        var forRun = ParseRunLanguage(RunLanguage());
        var chosen = forRun != SystemLanguage.Unknown ? forRun : ParseLanguage(Prefs.GetString(UserLanguageKey, nameof(SystemLanguage.Unknown)));
        if (chosen == SystemLanguage.Unknown) chosen = DeviceLanguage.Current;
        m_CurrentLanguage = data.languages.Any(l => l.language == chosen.ToString()) ? chosen : SystemLanguage.English;
        if (forRun == SystemLanguage.Unknown) Prefs.SetString(UserLanguageKey, m_CurrentLanguage.ToString());
        LoadTranslatedText();
    }

    /// <summary>A language named in any case; a name that is none is reported and ignored.</summary>
    static SystemLanguage ParseRunLanguage(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        if (Enum.TryParse<SystemLanguage>(name.Trim(), ignoreCase: true, out var language) && Enum.IsDefined(language) && !int.TryParse(name, out _)) return language;
        Log.Warning($"LanguageManager ---- {LanguageVariable} names no language: '{name}'.");
        return SystemLanguage.Unknown;
    }

    /// <summary>Starts reading the built-in table on a worker thread, so that <see cref="LoadBuiltInTable"/> then only takes it.</summary>
    public Task PrepareBuiltInTable() => m_PreparedTable ??= Task.Run(ReadBuiltInTable);

    /// <summary>Reads the built-in table when none is set yet (or takes the one read ahead); answers whether a table is set.</summary>
    public bool LoadBuiltInTable()
    {
        if (m_LanguageData != null) return true;
        var (data, error) = TakePreparedTable() ?? ReadBuiltInTable();
        if (data == null)
        {
            Log.Error("LANGUAGES_CONFIG cannot be read (" + error + ").");
            return false;
        }
        SetLangData(data);
        return true;
    }

    /// <summary>
    /// The table read ahead; null when none was, when its reading failed or has not finished yet (it is then read
    /// again here rather than waited for, so the frame loop never blocks on the worker).
    /// </summary>
    (LanguagesData? data, string error)? TakePreparedTable()
    {
        var prepared = m_PreparedTable;
        m_PreparedTable = null;
        return prepared is { IsCompletedSuccessfully: true } ? prepared.CompletedResult() : null;
    }

    static (LanguagesData? data, string error) ReadBuiltInTable() =>
        ConfigJson.TryParse<LanguagesData>(Assets.LoadText(ConfigPath), out var data, out var error) ? (data, error) : (null, error);

    public void ChangeLanguage(SystemLanguage language)
    {
        m_CurrentLanguage = language;
        Prefs.SetString(UserLanguageKey, language.ToString());
        LoadTranslatedText();
    }

    public void LoadTranslatedText()
    {
        if (m_LanguageData == null) return;
        var entry = m_LanguageData.languages.FirstOrDefault(l => l.language == m_CurrentLanguage.ToString());
        if (entry != null)
        {
            var map = new Dictionary<string, string>();
            foreach (var pair in entry.keys) map.TryAdd(pair.text_id, pair.text_val);
            m_TranslatedTextData = map;
        }
        else
        {
            Log.Warning("Translation Data for language: " + m_CurrentLanguage + " isn't available.");
        }
        TextBrambleknot.ReloadAll();
    }

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when it has none or no language has loaded.</summary>
    public string GetTextFromID(string key)
    {
        if (m_TranslatedTextData == null)
        {
            Log.Warning("Text ID Not Available");
            return key;
        }
        return m_TranslatedTextData.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>The text of <paramref name="key"/> with its placeholders filled (see <see cref="TextFormat.Fill"/>).</summary>
    public string GetFormattedText(string key, params object?[] arguments) => TextFormat.Fill(GetTextFromID(key), arguments);

    /// <summary>A language name as stored; <see cref="SystemLanguage.Unknown"/> for a name that is none.</summary>
    public static SystemLanguage ParseLanguage(string name) =>
        Enum.TryParse<SystemLanguage>(name, out var language) && Enum.IsDefined(language) && name == language.ToString() ? language : SystemLanguage.Unknown;

    /// <summary>Forgets the table and the language; tests start from a fresh manager.</summary>
    public static void Reset() => m_Instance = null;
}
