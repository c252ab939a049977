/*
 * Runs ProfileReset against a fake set of steps that writes down each call, then compares the
 * whole list with the expected order. Sign-out starts at once, whereas deletion first asks and
 * continues only when the test invokes the stored confirmation. The fake answers its callbacks and
 * tasks immediately, so the list is complete as soon as the call returns. Because entire lists are
 * compared, an added, missing or moved step fails the test.
 */
namespace Bistro.Tests.Shell.Settings;

/// <summary>The order of the sign-out and deletion steps, and where each failure stops them.</summary>
public sealed class ProfileResetTests
{
    const string Uid = "uid-7";

    /// <summary>Records each step by name; what the checks and the server answer is set per case.</summary>
    public sealed class RecordingSteps : IProfileResetSteps
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// The defaults describe a run in which everything succeeds; a case changes just the answer
        /// it is about.
        /// </summary>
        public bool CloudReachable = true, RemovalFails, ServerDeletes = true;
        public string? IdentityUserId { get; set; } = Uid;
        public bool HasAuthProvider { get; set; } = true;
        public bool DeviceOnline { get; set; } = true;
        public bool BackendConnected { get; set; } = true;
        public bool BackendSignedIn => true;
        /// <summary>
        /// Holds the continuation handed to ConfirmDeletion, so a test decides when the player
        /// agrees. It stays null if the question is never asked.
        /// </summary>
        public Action? Confirmed;

        void Call(string step) => Calls.Add(step);

        public void OpenLoading() => Call(nameof(OpenLoading));
        public void CloseTopPopup() => Call(nameof(CloseTopPopup));
        public void ShowNoInternet() => Call(nameof(ShowNoInternet));
        public void ShowDeletionFailed() => Call(nameof(ShowDeletionFailed));
        public void ConfirmDeletion(Action confirmed) { Call(nameof(ConfirmDeletion)); Confirmed = confirmed; }
        /// <summary>
        /// Answers within the call, so the steps that depend on the check are recorded before
        /// SignOut or the confirmation returns.
        /// </summary>
        public void InternetCheck(Action<bool> cb) { Call(nameof(InternetCheck)); cb(CloudReachable); }
        public void PushLocalRecord(string identityUserId) => Call($"{nameof(PushLocalRecord)} {identityUserId}");
        public void WriteBackLocalRecord(string identityUserId) => Call($"{nameof(WriteBackLocalRecord)} {identityUserId}");
        public void SuppressCloudWrites(bool suppressed) => Call($"{nameof(SuppressCloudWrites)} {suppressed}");

        public Task RemoveCloudCopy(string identityUserId)
        {
            Call($"{nameof(RemoveCloudCopy)} {identityUserId}");
            // The tasks returned here are already finished, so code awaiting them goes straight on
            // and no test has to wait. The fault travels in the task, as a failed asynchronous
            // removal would deliver it.
            return RemovalFails ? Task.FromException(new IOException("The database refused.")) : Task.CompletedTask;
        }

        public Task<bool> DeleteAuthUser(string identityUserId)
        {
            Call($"{nameof(DeleteAuthUser)} {identityUserId}");
            // False stands for the server declining without an exception, a different path from
            // the faulted removal above.
            return Task.FromResult(ServerDeletes);
        }

        public void StartBackendDeleteProfile() => Call(nameof(StartBackendDeleteProfile));
        public void RefreshQuests() => Call(nameof(RefreshQuests));
        public void ClearTournament() => Call(nameof(ClearTournament));
        public void ClearLocalData() => Call(nameof(ClearLocalData));
        public void LogoutAuthProvider() => Call(nameof(LogoutAuthProvider));
        public void SignOutIdentity() => Call(nameof(SignOutIdentity));
        public void StartBackendLogout() => Call(nameof(StartBackendLogout));
        public void SweepLiveComponents() => Call(nameof(SweepLiveComponents));
        public void ReleasePlayerData() => Call(nameof(ReleasePlayerData));
        public void LogDeleteProfileEvent() => Call(nameof(LogDeleteProfileEvent));
        public void LoadSplash() => Call(nameof(LoadSplash));
        /// <summary>
        /// The timeout becomes part of the entry, so the comparison checks the value passed as well
        /// as the step.
        /// </summary>
        public void LoadSplashAfterBackendSignOut(float timeoutSeconds) => Call($"{nameof(LoadSplashAfterBackendSignOut)} {timeoutSeconds}");
    }

    /// <summary>
    /// The steps common to sign-outs that pass the internet check. Cloud writes stop before the
    /// local data is cleared, so the emptied state cannot be written over the cloud record.
    /// </summary>
    static readonly string[] ResetAfterSignOut =
    [
        "SuppressCloudWrites True", "RefreshQuests", "ClearTournament", "ClearLocalData", "LogoutAuthProvider", "SignOutIdentity",
        "StartBackendLogout", "SweepLiveComponents", "ReleasePlayerData", "LoadSplash",
    ];

    [Fact]
    public void SignOutPushesTheRecordBeforeCloudWritesStopAndTheLocalRecordIsCleared()
    {
        var steps = new RecordingSteps();

        new ProfileReset(steps).SignOut();

        // The push has to come before both the stop of cloud writes and the clearing: later there
        // would be no way to write, and then no record to send.
        Assert.Equal(["OpenLoading", "InternetCheck", $"PushLocalRecord {Uid}", .. ResetAfterSignOut], steps.Calls);
    }

    [Fact]
    public void SignOutWithoutAnIdentityUserPushesNothing()
    {
        var steps = new RecordingSteps { IdentityUserId = null };

        new ProfileReset(steps).SignOut();

        // Without a user id there is no record to push to, yet the rest of the reset still runs in
        // full.
        Assert.Equal(["OpenLoading", "InternetCheck", .. ResetAfterSignOut], steps.Calls);
    }

    [Fact]
    public void SignOutWithTheCloudUnreachableOnlyClosesTheLoadingAndSaysSo()
    {
        var steps = new RecordingSteps { CloudReachable = false };

        new ProfileReset(steps).SignOut();

        // Sign-out stops cloud writes only after the check has passed, so this failure has nothing
        // to undo and the player's data stays untouched.
        Assert.Equal(["OpenLoading", "InternetCheck", "CloseTopPopup", "ShowNoInternet"], steps.Calls);
    }

    [Fact]
    public void DeletingOfflineClosesTheSettingsAndSaysSoWithoutAsking()
    {
        var steps = new RecordingSteps { DeviceOnline = false };

        new ProfileReset(steps).AskToDelete();

        // ConfirmDeletion is absent from the list: the device check comes before the question.
        Assert.Equal(["CloseTopPopup", "ShowNoInternet"], steps.Calls);
    }

    /// <summary>
    /// The first entry comes from AskToDelete and the rest from the confirmation. Unlike sign-out,
    /// deletion stops cloud writes before the internet check, so each failure afterwards must allow
    /// them again.
    /// </summary>
    static readonly string[] DeletionStart = ["ConfirmDeletion", "OpenLoading", "SuppressCloudWrites True", "InternetCheck"];

    /// <summary>
    /// The arrays hold only what follows DeletionStart. The first three cases fail before anything
    /// is removed. When the server refuses, the cloud copy is already gone, so writes are allowed
    /// again and then the local record is written back. On success writes stay stopped, and without
    /// a provider only LogoutAuthProvider drops out.
    /// </summary>
    public static TheoryData<string, Action<RecordingSteps>, string[]> DeletionCases => new()
    {
        { "the cloud unreachable", s => s.CloudReachable = false, ["SuppressCloudWrites False", "CloseTopPopup", "ShowNoInternet"] },
        { "no backend connection", s => s.BackendConnected = false, ["SuppressCloudWrites False", "CloseTopPopup", "ShowNoInternet"] },
        { "no identity user", s => s.IdentityUserId = null, ["SuppressCloudWrites False", "CloseTopPopup", "ShowNoInternet"] },
        { "a removal fault", s => s.RemovalFails = true,
            [$"RemoveCloudCopy {Uid}", "CloseTopPopup", "SuppressCloudWrites False", "ShowDeletionFailed"] },
        { "the server refusing", s => s.ServerDeletes = false,
            [$"RemoveCloudCopy {Uid}", $"DeleteAuthUser {Uid}", "CloseTopPopup", "SuppressCloudWrites False", $"WriteBackLocalRecord {Uid}", "ShowDeletionFailed"] },
        { "success", _ => { },
            [$"RemoveCloudCopy {Uid}", $"DeleteAuthUser {Uid}", "StartBackendDeleteProfile", "RefreshQuests", "ClearTournament", "ClearLocalData",
             "SweepLiveComponents", "ReleasePlayerData", "SignOutIdentity", "StartBackendLogout", "LogoutAuthProvider", "LogDeleteProfileEvent",
             $"LoadSplashAfterBackendSignOut {ProfileReset.BackendSignOutTimeoutSeconds}"] },
        { "success without a provider", s => s.HasAuthProvider = false,
            [$"RemoveCloudCopy {Uid}", $"DeleteAuthUser {Uid}", "StartBackendDeleteProfile", "RefreshQuests", "ClearTournament", "ClearLocalData",
             "SweepLiveComponents", "ReleasePlayerData", "SignOutIdentity", "StartBackendLogout", "LogDeleteProfileEvent",
             $"LoadSplashAfterBackendSignOut {ProfileReset.BackendSignOutTimeoutSeconds}"] },
    };

    [Theory]
    [MemberData(nameof(DeletionCases))]
    public void ConfirmedDeletionTakesItsStepsInOrderAndStopsAtAFailure(string @case, Action<RecordingSteps> arrange, string[] after)
    {
        var steps = new RecordingSteps();
        arrange(steps);
        var reset = new ProfileReset(steps);

        reset.AskToDelete();
        // Plays the player agreeing. The device is online in each of these cases, so the question
        // has been asked and the action is set.
        steps.Confirmed!();

        string[] expected = [.. DeletionStart, .. after];
        // Compared by hand so that a failure names the case and prints the full list of steps
        // taken.
        Assert.True(expected.SequenceEqual(steps.Calls), $"{@case}: {string.Join(", ", steps.Calls)}");
    }
}
