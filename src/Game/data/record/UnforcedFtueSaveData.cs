namespace Bistro.Game.Data;

/// <summary>The event-triggered tutorial steps already done, without duplicates.</summary>
public class UnforcedFtueSaveData
{
    public List<eUnforcedFtueEvent> UnforcedFtueData = new();
}
