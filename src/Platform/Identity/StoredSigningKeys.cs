using System.Security.Cryptography;

namespace Bistro.Platform;

/// <summary>
/// Signing keys kept in the backend's storage, so that every server on one database signs and
/// accepts the same tokens. Time is cut into rotation periods; the first server to need the key
/// of a period makes it (the others find it there), and the previous period's key still verifies,
/// so a token outlives the rotation that follows it. Older keys are removed. The keys are read
/// again once a minute, or sooner when a token names none of those read.
/// </summary>
public sealed class StoredSigningKeys : ISigningKeys
{
    static readonly TimeSpan ReadAgain = TimeSpan.FromMinutes(1);
    static readonly TimeSpan ReadSoonest = TimeSpan.FromSeconds(5);
    const int KeyLength = 32;

    readonly IBackendStorage storage;
    readonly TimeProvider time;
    readonly long periodMs;
    readonly object gate = new();
    IReadOnlyList<byte[]> keys = [];
    long readPeriod = long.MinValue;
    DateTimeOffset readAt;

    public StoredSigningKeys(IBackendStorage storage, TimeSpan rotation, TimeProvider? time = null)
    {
        if (rotation < IdentityTokens.DefaultLifetime) throw new ArgumentException("A rotation must outlast a token.", nameof(rotation));
        this.storage = storage;
        this.time = time ?? TimeProvider.System;
        periodMs = (long)rotation.TotalMilliseconds;
    }

    public byte[] Signing => Current(refresh: false)[0];

    public IReadOnlyList<byte[]> Verifying => Current(refresh: false);

    /// <summary>Reads the keys again unless that was done moments ago; for a token that none of the keys read has signed.</summary>
    public void Refresh() => Current(refresh: true);

    IReadOnlyList<byte[]> Current(bool refresh)
    {
        var now = time.GetUtcNow();
        long period = now.ToUnixTimeMilliseconds() / periodMs;
        lock (gate)
        {
            var age = now - readAt;
            if (period == readPeriod && age < (refresh ? ReadSoonest : ReadAgain)) return keys;
            keys = Read(period);
            (readPeriod, readAt) = (period, now);
            return keys;
        }
    }

    /// <summary>The period's key, made when no server has made it yet, then the later and the previous ones; the older ones are removed.</summary>
    List<byte[]> Read(long period)
    {
        using var db = storage.Open();
        db.Execute("INSERT INTO signing_keys (period, key) VALUES ($period, $key) ON CONFLICT DO NOTHING",
            ("$period", period), ("$key", RandomNumberGenerator.GetBytes(KeyLength)));
        db.Execute("DELETE FROM signing_keys WHERE period < $oldest", ("$oldest", period - 1));
        var stored = db.Rows("SELECT period, key FROM signing_keys ORDER BY period DESC", r => (Period: r.GetInt64(0), Key: (byte[])r.GetValue(1)));
        return stored.Where(k => k.Period == period).Concat(stored.Where(k => k.Period != period)).Select(k => k.Key).ToList();
    }

    public override string ToString() => nameof(StoredSigningKeys);
}
