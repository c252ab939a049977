using Bistro.Game.Data;

namespace Bistro.Game.Store;

/// <summary>
/// The store transactions the game has granted, kept in the player record so that a grant and the
/// record of it reach the save file in one write; a transaction on the list is never granted again.
/// The store marks a granted receipt used right after the grant, so only the newest few can ever
/// come back: the last <see cref="Kept"/> are kept.
/// </summary>
public static class PurchaseGrants
{
    public const string PairKey = "GrantedPurchases";
    public const int Kept = 100;

    public static bool Contains(UserData record, string transactionId) => Ids(record).Contains(transactionId);

    /// <summary>Notes the transaction as granted; the record is not saved here.</summary>
    public static void Add(UserData record, string transactionId)
    {
        var ids = Ids(record);
        if (ids.Contains(transactionId)) return;
        ids.Add(transactionId);
        Write(record, ids.Skip(Math.Max(0, ids.Count - Kept)));
    }

    /// <summary>Forgets a transaction that turned out not to be grantable yet.</summary>
    public static void Remove(UserData record, string transactionId) => Write(record, Ids(record).Where(id => id != transactionId));

    static List<string> Ids(UserData record) =>
        record.UserDataPairs[PairKey, ""].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();

    static void Write(UserData record, IEnumerable<string> ids) => record.UserDataPairs[PairKey, ""] = string.Join(' ', ids);
}
