namespace Bistro.Game.Kit;

/// <summary>One text of a language: its string id and the text, which may hold "{0}"-style placeholders.</summary>
public class TranslationData
{
    public string text_id = "";
    public string text_val = "";
}
