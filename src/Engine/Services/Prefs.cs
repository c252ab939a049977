/*
 * Keeps typed settings in memory and mirrors them to a JSON file. Access to keys goes through
 * Entries, which loads the file on first use; after that the getters and setters work on the
 * dictionary alone. A change marks the store dirty, and Save, called directly or by AutoSave,
 * turns the dictionary into JSON and hands it to SafeFile. The dictionary, the path it was read
 * from and the dirty flag sit in separate ContextLocal slots but must change together, as Load
 * does.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Services;

/// <summary>
/// The persistent key/value settings store: integers, floats and strings by key, kept in
/// "settings.json" in the data folder. A damaged file is set aside and the store starts empty.
/// </summary>
public static class Prefs
{
    public const string FileName = "settings.json";

    enum Kind { Int, Float, String }
    /// <summary>
    /// Only the field that matches Kind carries the value; the others are filled with 0 or null.
    /// </summary>
    readonly record struct Entry(Kind Kind, long Int, float Float, string? Text);

    /// <summary>
    /// A failed save is tried again about every second, so this lets one log line through per ten
    /// seconds and counts the rest.
    /// </summary>
    static LogThrottle SaveFailures => saveFailuresSlot.Value;
    static readonly ContextLocal<LogThrottle> saveFailuresSlot = new(() => new(TimeSpan.FromSeconds(10)));

    static ref Dictionary<string, Entry>? entries => ref entriesSlot.Ref;
    static readonly ContextLocal<Dictionary<string, Entry>?> entriesSlot = new();
    static ref string? loadedFrom => ref loadedFromSlot.Ref;
    static readonly ContextLocal<string?> loadedFromSlot = new();
    static ref bool dirty => ref dirtySlot.Ref;
    static readonly ContextLocal<bool> dirtySlot = new();

    static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    static Dictionary<string, Entry> Entries
    {
        get
        {
            // Comparing the path as well as null makes the store load again when the data folder
            // changes.
            if (entries == null || loadedFrom != FilePath) Load();
            return entries!;
        }
    }

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    /// <summary>
    /// A key stored as another kind counts as absent: after SetFloat("x", 2f), GetInt("x", 7)
    /// returns 7.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text ?? defaultValue : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    /// <summary>
    /// Null is stored as an empty string, so a later GetString returns that and not the caller's
    /// default.
    /// </summary>
    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0, value ?? ""));

    /// <summary>
    /// Removing a key that is not there leaves the store clean, so no write follows.
    /// </summary>
    public static void DeleteKey(string key) { if (Entries.Remove(key)) dirty = true; }
    public static void DeleteAll() { Entries.Clear(); dirty = true; }

    static void Set(string key, Entry entry)
    {
        Entries[key] = entry;
        dirty = true;
    }

    /// <summary>Writes the store if it changed. Failures are logged; the store stays in memory.</summary>
    public static void Save()
    {
        // Reads the slot and not Entries, so saving an untouched store never loads the file.
        if (!dirty || entries == null) return;
        try
        {
            var root = new JsonObject();
            foreach (var (key, e) in entries)
            {
                // The property name records the kind: "volume" set to 0.5f becomes
                // {"volume":{"f":0.5}}, and Load picks the kind from that letter.
                root[key] = e.Kind switch
                {
                    Kind.Int => new JsonObject { ["i"] = e.Int },
                    Kind.Float => new JsonObject { ["f"] = e.Float },
                    _ => new JsonObject { ["s"] = e.Text },
                };
            }
            SafeFile.WriteAllText(FilePath, root.ToJsonString());
            // Cleared only after the write succeeds; a failure leaves the store dirty, so the next
            // AutoSave that is due tries again.
            dirty = false;
        }
        catch (Exception ex)
        {
            SaveFailures.Write(LogLevel.Exception, "Prefs.Save ---- could not write the settings file: " + ex.Message, ex);
        }
    }

    static void Load()
    {
        // The empty dictionary and the path are set before reading, so a missing or bad file still
        // leaves a usable store and Entries does not load again at each access.
        entries = new Dictionary<string, Entry>();
        loadedFrom = FilePath;
        dirty = false;
        if (!File.Exists(loadedFrom)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(loadedFrom)) as JsonObject
                       ?? throw new JsonException("The settings file is not an object.");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject value) throw new JsonException($"Bad entry '{key}'.");
                if (value["i"] is JsonValue i) entries[key] = new Entry(Kind.Int, i.GetValue<long>(), 0, null);
                else if (value["f"] is JsonValue f) entries[key] = new Entry(Kind.Float, 0, f.GetValue<float>(), null);
                else if (value["s"] is JsonValue s) entries[key] = new Entry(Kind.String, 0, 0, s.GetValue<string>());
                else throw new JsonException($"Bad entry '{key}'.");
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or IOException
                                       or ArgumentException or UnauthorizedAccessException)
        {
            // Entries read before the bad one are dropped too: a file loads whole or not at all.
            entries.Clear();
            try
            {
                var aside = SafeFile.SetAside(loadedFrom, "damaged");
                Log.Error($"Prefs.Load ---- the settings file was damaged and was moved to {aside}; starting empty.");
            }
            catch (Exception io) when (io is IOException or UnauthorizedAccessException)
            {
                Log.Exception(io, "Prefs.Load ---- could not move the damaged settings file");
            }
        }
    }

    /// <summary>Writes pending changes at most once a second of real time; the frame loop calls it.</summary>
    internal static void AutoSave()
    {
        if (!dirty || Time.unscaledTime - lastAutoSave < AutoSaveInterval) return;
        // Set before Save, so a failing write also waits out the interval. After a save at 5.0, a
        // change at 5.2 is written by the first call from 6.0 on.
        lastAutoSave = Time.unscaledTime;
        Save();
    }

    const float AutoSaveInterval = 1f;
    static ref float lastAutoSave => ref lastAutoSaveSlot.Ref;
    static readonly ContextLocal<float> lastAutoSaveSlot = new();
}

