namespace Bistro.Game.Data;

/// <summary>A help page: its title id and the text ids of its elements in order.</summary>
public class SubtopicInfo
{
    public string SubtopicId = "";
    public List<string> Items = new();
}
