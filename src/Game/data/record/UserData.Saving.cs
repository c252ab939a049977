namespace Bistro.Game;

public partial class UserData
{
    /// <summary>
    /// Writes the record to the save file and, with a signed-in user, replaces the cloud copy unless
    /// a lost save or a record moved from the settings store still waits for the cloud copy.
    /// Unless forced, the save is deferred while the forced tutorial or one of its event steps runs;
    /// with the tutorial skip switch on, the forced tutorial does not run and defers nothing.
    /// Only the live record held by <see cref="LocalDataManager"/> is written, so a record that was
    /// replaced or deleted can never overwrite the save.
    /// </summary>
    public SaveOutcome SaveData(bool force = false)
    {
        if (!force && (ForcedFtueDefersSaving() || Services.IsUnforcedFtueStepRunning)) return SaveOutcome.Deferred;
        var manager = LocalDataManager.Instance;
        if (manager == null || !ReferenceEquals(manager.UserData, this))
        {
            Log.Warning("SaveData ---- this record is not the live player record; nothing was written.");
            return SaveOutcome.Failed;
        }
        bool written = manager.SaveUserData(this);
        if (manager.User is { } user && !manager.CloudPushesHeld) manager.CloudSave?.PushToServer(user.UserId);
        return written ? SaveOutcome.Written : SaveOutcome.Failed;
    }

    bool ForcedFtueDefersSaving() => LocalDataManager.Instance is not { SkipFtue: true } && IsFtueRunning();
}
