namespace Bistro.Game.Data;

/// <summary>The help texts of one language.</summary>
public class HelpContents
{
    public string Langauge = "";
    public List<HelpItemInfo> Keys = new();
}
