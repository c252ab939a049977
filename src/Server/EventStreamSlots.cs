namespace Bistro.Server;

/// <summary>
/// The open event streams: at most so many per account and so many in all, of which so many for
/// accounts without a login (device accounts anyone can make by the hundred); each holds its slot until it ends.
/// </summary>
public sealed class EventStreamSlots(EventStreamLimits limits)
{
    readonly object gate = new();
    readonly Dictionary<long, int> open = new();
    int count;
    int ofNewAccounts;

    /// <summary>The streams open now.</summary>
    public int Open
    {
        get { lock (gate) return count; }
    }

    /// <summary>A slot for a new stream of the account; null when the account, the accounts without a login or the server have all they may.</summary>
    public IDisposable? TryTake(long account, bool hasLogin)
    {
        lock (gate)
        {
            int ofAccount = open.GetValueOrDefault(account);
            if (count >= limits.Total || ofAccount >= limits.PerAccount || (!hasLogin && ofNewAccounts >= limits.NewAccounts)) return null;
            open[account] = ofAccount + 1;
            count++;
            if (!hasLogin) ofNewAccounts++;
        }
        return new Slot(this, account, hasLogin);
    }

    void Release(long account, bool hasLogin)
    {
        lock (gate)
        {
            count--;
            if (!hasLogin) ofNewAccounts--;
            if (--open[account] == 0) open.Remove(account);
        }
    }

    sealed class Slot(EventStreamSlots slots, long account, bool hasLogin) : IDisposable
    {
        int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0) slots.Release(account, hasLogin);
        }
    }
}
