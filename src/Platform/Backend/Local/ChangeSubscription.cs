namespace Bistro.Platform;

/// <summary>A listener of the backend's changes in this process, until disposed.</summary>
sealed class ChangeSubscription : IDisposable
{
    readonly BackendChanges changes;
    readonly Action<string, string> listener;

    public ChangeSubscription(BackendChanges changes, Action<string, string> listener)
    {
        (this.changes, this.listener) = (changes, listener);
        changes.Changed += listener;
    }

    public void Dispose() => changes.Changed -= listener;
}
