/*
 * Reads and inserts provider_accounts rows on a connection that the caller opens and disposes,
 * keeping no state of its own.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The outside providers' local accounts, oldest first.</summary>
static class ProviderAccountStore
{
    public const int MaxNameLength = 64;

    /// <summary>
    /// The account id breaks ties between accounts made in the same millisecond, so the order stays
    /// the same from call to call.
    /// </summary>
    public static List<ProviderAccount> List(DbConnection db, string providerId) =>
        db.Rows("SELECT account_id, display_name FROM provider_accounts WHERE provider_id = $p ORDER BY created_ms, account_id",
            r => new ProviderAccount(providerId, r.GetString(0), r.GetString(1)), ("$p", providerId));

    /// <summary>
    /// Filters the provider's whole list in memory; null when this provider has no such account,
    /// even if another provider has that id.
    /// </summary>
    public static ProviderAccount? Find(DbConnection db, string providerId, string accountId) =>
        List(db, providerId).Find(a => a.AccountId == accountId);

    public static ProviderAccount Create(DbConnection db, string providerId, string displayName, long nowMs)
    {
        // Trimmed before the check, so a name of only spaces is refused.
        var name = displayName.Trim();
        if (name.Length == 0 || name.Length > MaxNameLength) throw new ArgumentException("An account name of 1 to 64 characters is needed.", nameof(displayName));
        // 12 random bytes encode to a 16-character id.
        var account = new ProviderAccount(providerId, Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(12)), name);
        db.Execute("INSERT INTO provider_accounts (provider_id, account_id, display_name, created_ms) VALUES ($p, $a, $n, $now)",
            ("$p", providerId), ("$a", account.AccountId), ("$n", name), ("$now", nowMs));
        return account;
    }
}
