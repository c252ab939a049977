namespace Bistro.Game.Services;

/// <summary>A text in one language.</summary>
public class LangStringList
{
    public string Language = "";
    public string StringList = "";
}
