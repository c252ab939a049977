using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The purchases that players' games have granted, each under its store receipt's transaction id.</summary>
static class PurchaseStore
{
    public const int MaxTransactionIdLength = 64;
    public const int MaxProductIdLength = 128;

    public sealed record Purchase(string TransactionId, long UserId, string ProductId, long PaidAt);

    /// <summary>
    /// Records the receipt for the buyer. True when it is new or already the buyer's for the same
    /// product; false for a transaction id recorded for another player or another product.
    /// </summary>
    public static bool Record(DbConnection db, long userId, string transactionId, string productId, long paidAt, long nowMs)
    {
        if (db.Execute("""
                INSERT INTO purchases (transaction_id, user_id, product_id, paid_s, recorded_ms)
                VALUES ($id, $user, $product, $paid, $now) ON CONFLICT DO NOTHING
                """, ("$id", transactionId), ("$user", userId), ("$product", productId), ("$paid", paidAt), ("$now", nowMs)) == 1)
            return true;
        return Find(db, transactionId) is { } held && held.UserId == userId && held.ProductId == productId;
    }

    public static Purchase? Find(DbConnection db, string transactionId) =>
        db.Rows("SELECT transaction_id, user_id, product_id, paid_s FROM purchases WHERE transaction_id = $id",
            r => new Purchase(r.GetString(0), r.GetInt64(1), r.GetString(2), r.GetInt64(3)), ("$id", transactionId)).FirstOrDefault();
}
