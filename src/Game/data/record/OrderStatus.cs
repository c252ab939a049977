namespace Bistro.Game.Data;

/// <summary>Older order progress, kept for the file format.</summary>
public class OrderStatus
{
    public int LastOrderCompletedId;
    public int ActiveOrderId;
    public List<int> IdxRequirementCompleted = new();
}
