namespace Bistro.Game.Services;

/// <summary>One text of a news topic.</summary>
public class NewsContent
{
    public string textId = "";
    public string text = "";
    public string category = "";
}
