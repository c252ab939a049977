namespace Bistro.Game.Services;

public sealed partial class GameServerAPIHandler
{
    /// <summary>Records a granted purchase with its store receipt: true recorded, false refused, null when the server could not be asked.</summary>
    public Task<bool?> RecordPurchase(string transactionId, string productId, long paidAt) =>
        Governed<bool?>("RecordPurchase", null, async client => await client.RecordPurchase(transactionId, productId, paidAt));
}
