namespace Bistro.Game.Services;

/// <summary>A text in one language.</summary>
public class LangKeyValue
{
    public string Language = "";
    public string StringList = "";
}
