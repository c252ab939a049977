namespace Bistro.Game.Data;

/// <summary>A help topic with its pages.</summary>
public class TopicInfo
{
    public string TopicId = "";
    public List<SubtopicInfo> Subtopics = new();
}
