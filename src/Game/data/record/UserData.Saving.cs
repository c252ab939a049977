using Bistro.Engine.Services;

namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>
    /// Writes the record to the save file and, with a signed-in user, replaces the cloud copy unless
    /// a lost save or a record moved from the settings store still waits for the cloud copy, or a sign-out
    /// or deletion has suppressed the cloud writes.
    /// Unless forced, the save is deferred while the forced tutorial or one of its event steps runs;
    /// with the tutorial skip switch on, the forced tutorial does not run and defers nothing.
    /// Only the live record held by <see cref="LocalDataManager"/> is written, so a record that was
    /// replaced or deleted can never overwrite the save. Inside <see cref="SavesAsOne"/> every save waits for its end.
    /// </summary>
    public SaveOutcome SaveData(bool force = false)
    {
        if (heldSaves > 0) return SaveOutcome.Deferred;
        if (!force && (ForcedFtueDefersSaving() || Services.IsUnforcedFtueStepRunning)) return SaveOutcome.Deferred;
        var manager = LocalDataManager.Instance;
        if (manager == null || !ReferenceEquals(manager.UserData, this))
        {
            Log.Warning("SaveData ---- this record is not the live player record; nothing was written.");
            return SaveOutcome.Failed;
        }
        bool written = manager.SaveUserData(this);
        if (manager.User is { } user && !manager.CloudPushesHeld && !manager.CloudWritesSuppressed) manager.CloudSave?.PushToServer(user.UserId);
        return written ? SaveOutcome.Written : SaveOutcome.Failed;
    }

    int heldSaves;

    /// <summary>
    /// Holds the record's saves back until the returned scope ends, which writes the record once, forced:
    /// the changes made inside reach the save file together, or not at all.
    /// </summary>
    public IDisposable SavesAsOne()
    {
        heldSaves++;
        return new SaveScope(this);
    }

    sealed class SaveScope(UserData record) : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            if (--record.heldSaves == 0) record.SaveData(force: true);
        }
    }

    bool ForcedFtueDefersSaving() => LocalDataManager.Instance is not { SkipFtue: true } && IsFtueRunning();
}
