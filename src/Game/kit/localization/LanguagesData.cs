namespace Bistro.Game.Kit;

/// <summary>The language table, in the order the language chooser lists it.</summary>
public class LanguagesData
{
    public List<LangTextData> languages = new();
}
