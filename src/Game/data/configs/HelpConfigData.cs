namespace Bistro.Game.Data;

/// <summary>The help texts ("HELP_CONFIG"), always built in.</summary>
public class HelpConfigData
{
    public List<TopicInfo> Topics = new();
    public List<HelpContents> Contents = new();
}
