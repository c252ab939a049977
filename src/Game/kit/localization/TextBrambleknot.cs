using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// Shows the current language's text of <see cref="StringId"/> in the <see cref="Text"/> of its
/// object, and again whenever the language changes. A text filled with format arguments stays as
/// filled until it is filled again or given a new id.
/// </summary>
public class TextBrambleknot : Component
{
    static List<TextBrambleknot> live => liveSlot.Value;
    static readonly ContextLocal<List<TextBrambleknot>> liveSlot = new(() => new());

    string stringID = "";
    Text? textObj;
    bool formattedStringLoaded;

    public string StringId
    {
        get => stringID;
        set
        {
            stringID = value ?? "";
            formattedStringLoaded = false;
            LoadText();
        }
    }

    public Text? TextObj => textObj ??= GetComponent<Text>();

    protected override void Awake()
    {
        live.Add(this);
        LoadText();
    }

    protected override void OnDestroy() => live.Remove(this);

    /// <summary>Shows the id's text; nothing for an empty id or a text filled with arguments.</summary>
    public void LoadText()
    {
        if (stringID.Length == 0 || formattedStringLoaded) return;
        SetText(Lookup() ?? stringID);
    }

    /// <summary>Shows the id's text with its placeholders filled by <paramref name="arguments"/>.</summary>
    public void LoadFormattedString(params object?[] arguments)
    {
        if (stringID.Length == 0) return;
        var format = Lookup();
        if (format == null)
        {
            SetText(stringID);
            return;
        }
        SetText(TextFormat.Fill(format, arguments));
        formattedStringLoaded = true;
    }

    string? Lookup()
    {
        var manager = LanguageManager.Instance;
        if (manager.HasTexts) return manager.GetTextFromID(stringID);
        Log.Warning("*** INVALID STRING ID: " + stringID);
        return null;
    }

    void SetText(string value)
    {
        if (TextObj != null) TextObj.text = value;
    }

    internal static void ReloadAll()
    {
        live.RemoveAll(text => text == null);
        foreach (var text in live.ToArray()) text.LoadText();
    }
}
