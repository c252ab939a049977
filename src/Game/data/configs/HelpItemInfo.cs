namespace Bistro.Game.Data;

/// <summary>One help text: a heading, a paragraph or the name of a picture ("imageURL").</summary>
public class HelpItemInfo
{
    public string TextId = "";
    public string Category = "";
    public string Text = "";
    public float Scale;
}
