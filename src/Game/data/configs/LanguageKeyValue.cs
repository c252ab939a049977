namespace Bistro.Game;

/// <summary>A text in one language, named as the language manager names its languages.</summary>
public class LanguageKeyValue
{
    public string Language = "";
    public string StringList = "";
}
