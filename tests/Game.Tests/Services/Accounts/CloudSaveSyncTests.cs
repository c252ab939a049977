/*
 * Runs CloudSaveSync together with a DatabaseManager and the fixture's local and cloud stores, and
 * checks which record survives a comparison. A test typically seeds the local record, writes a
 * cloud copy under the signed-in user's id, starts a read on the main thread, then ticks the world
 * until the result shows. The read's callback feeds the sync, which either settles the matter
 * itself or opens a choice that the recording popups keep for the test to answer. The static popup
 * hub and auth provider are shared state, set in the constructor; the provider is cleared again in
 * Dispose.
 */
namespace Bistro.Tests.Services.Accounts;

public sealed class CloudSaveSyncTests : IDisposable
{
    readonly AccountsFixture world = new();
    readonly RecordingAccountPopups popups = new();
    readonly DatabaseManager database;
    readonly CloudSaveSync sync;
    readonly IIdentityUser user;
    /// <summary>
    /// Counts the completion callback given to the sync, so a test can tell a comparison that ended
    /// once from one still waiting for the player.
    /// </summary>
    int completed;

    public CloudSaveSyncTests()
    {
        AccountPopups.Current = popups;
        // The database has to be running and the user signed in before a test starts, since each
        // read and cloud copy is keyed by user.UserId.
        database = world.StartDatabase();
        sync = new CloudSaveSync(() => completed++);
        var google = new GoogleAuthProvider();
        user = world.SignInWithProvider(google, "Ann");
        MetaIngameDataBridge.SetAuthProvider(google);
    }

    public void Dispose()
    {
        MetaIngameDataBridge.SetAuthProvider(null);
        world.Dispose();
    }

    /// <summary>
    /// Builds a record stamped with the fixture's own device id. With a different id the comparison
    /// would open the devices choice instead of deciding by progress.
    /// </summary>
    UserData Here(int level, int coins) => ProgressCopies.Copy(level, coins, deviceId: world.Local.CurrentDeviceId);

    /// <summary>
    /// Starts a plain read and hands its failure flag straight to the comparison. The flag stays
    /// null until the callback has run, so ticking until it is set waits for success and failure
    /// alike.
    /// </summary>
    void ReadAndCompare()
    {
        bool? failed = null;
        AccountsFixture.OnMainThread(() => database.LoadUserData(user.UserId, f =>
        {
            failed = f;
            sync.CompareLocalAndServerData(f);
        }));
        world.TickUntil(() => failed != null);
    }

    /// <summary>
    /// Saving alone is not enough: the reload makes the saved record the one that world.Record and
    /// the comparison then work with.
    /// </summary>
    void ReplaceLocal(UserData record)
    {
        world.Local.SaveUserData(record);
        world.Local.LoadLocalGameData();
    }

    [Fact]
    public void ACloudCopyAheadReplacesTheSaveAndLaterSavesReachTheCloudAgain()
    {
        ReplaceLocal(Here(3, 500));
        world.WriteCloudCopy(user.UserId, Here(9, 10));

        ReadAndCompare();
        // The cloud copy (9, 10) wins on level although it has fewer coins than (3, 500). Adding 5
        // gives 15, a total the cloud can only show if the adopted record is being pushed again.
        world.Record.AddCoins(5);
        world.TickUntil(() => world.CloudCopy(user.UserId)!.CoinsCount == 15);
        world.Open("first");

        Assert.Equal(1, completed);
        Assert.Equal((9, 15), (world.Record.CurrentMatchThreeLevel, world.Record.CoinsCount));
    }

    /// <summary>
    /// Cases where the cloud is not ahead of the local (3, 500). Level outranks coins, so (2, 9000)
    /// still counts as behind.
    /// </summary>
    public static TheoryData<string, UserData?> LocalWins => new()
    {
        { "no cloud copy", null },
        { "a tie", ProgressCopies.Copy(3, 500) },
        { "a cloud copy behind", ProgressCopies.Copy(2, 9000) },
    };

    [Theory]
    [MemberData(nameof(LocalWins))]
    public void OtherwiseTheLocalRecordReplacesTheCloudCopy(string why, UserData? cloud)
    {
        ReplaceLocal(Here(3, 500));
        // The static case data carries a fixed device id, so the copy is rebuilt with this
        // fixture's id to keep the devices choice out of the test.
        if (cloud != null) world.WriteCloudCopy(user.UserId, Here(cloud.CurrentMatchThreeLevel, cloud.CoinsCount));

        ReadAndCompare();
        world.TickUntil(() => world.CloudCopy(user.UserId) is { CoinsCount: 500 });

        Assert.True(world.CloudCopy(user.UserId)!.CurrentMatchThreeLevel == 3, why);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void AFailedReadGoesOnWithTheLocalRecordAndWritesNothingToTheCloud()
    {
        ReplaceLocal(Here(3, 500));
        world.WriteCloudCopy(user.UserId, Here(9, 10));
        RealtimeDatabaseSdk.DefaultInstance.Conditions.Failing = true;

        ReadAndCompare();
        // The cloud is made reachable again before settling, so that a push wrongly left waiting
        // could land and be caught by the assertion on (9, 10).
        RealtimeDatabaseSdk.DefaultInstance.Conditions.Failing = false;
        world.Settle();

        Assert.Equal(1, completed);
        Assert.Equal((3, 500), (world.Record.CurrentMatchThreeLevel, world.Record.CoinsCount));
        Assert.Equal((9, 10), (world.CloudCopy(user.UserId)!.CurrentMatchThreeLevel, world.CloudCopy(user.UserId)!.CoinsCount));
    }

    [Fact]
    public void ARecordMovedFromTheSettingsWaitsForAReadableCloudCopyAndNeverReplacesOneAhead()
    {
        ReplaceLocal(Here(3, 500));
        world.WriteCloudCopy(user.UserId, Here(9, 10));
        // Marks the local record as not yet checked against the cloud, which is what makes the
        // failed read below hold pushes back.
        Prefs.SetInt(SettingsRecord.UncheckedKey, 1);
        RealtimeDatabaseSdk.DefaultInstance.Conditions.Failing = true;

        ReadAndCompare();
        RealtimeDatabaseSdk.DefaultInstance.Conditions.Failing = false;
        // Brings the local coins to 505. The cloud must stay at 10 even though it can be reached
        // again, because no read has succeeded yet.
        world.Record.AddCoins(5);
        world.Settle();
        Assert.True(world.Local.CloudPushesHeld);
        Assert.Equal(10, world.CloudCopy(user.UserId)!.CoinsCount);

        // This read succeeds, so the cloud's (9, 10) replaces the local record and the hold ends;
        // the next 5 coins then arrive as 15. Both reads complete the sync, hence the count of 2.
        ReadAndCompare();
        world.Record.AddCoins(5);
        world.TickUntil(() => world.CloudCopy(user.UserId)!.CoinsCount == 15);

        Assert.False(world.Local.CloudPushesHeld);
        Assert.Equal((9, 15), (world.Record.CurrentMatchThreeLevel, world.Record.CoinsCount));
        Assert.Equal(2, completed);
    }

    [Fact]
    public void NoSaveReachesTheCloudWhileThePlayerChoosesBetweenTheCopies()
    {
        ReplaceLocal(Here(3, 500));
        world.WriteCloudCopy(user.UserId, Here(9, 10));

        AccountsFixture.OnMainThread(() => database.LoadUserDataAndCompare(user.UserId, sync.CompareLocalAndServerData, sync.CompareProgressionData));
        // Coins are added once while the read is under way and once while the choice is open.
        // Either push would carry level 3, so a cloud level still at 9 shows that neither got
        // through.
        world.Record.AddCoins(5);
        world.TickUntil(() => popups.Choices.Count > 0);
        world.Record.AddCoins(5);
        world.Settle();

        Assert.Equal(9, world.CloudCopy(user.UserId)!.CurrentMatchThreeLevel);
        popups.Choices[0].SelectCloud();
        popups.Choices[0].Continue();
        world.Record.AddCoins(5);
        world.TickUntil(() => world.CloudCopy(user.UserId)!.CoinsCount == 15);
        Assert.Equal(9, world.Record.CurrentMatchThreeLevel);
    }

    [Fact]
    public void ACopyFromAnotherDeviceIsTheirsToChooseAndTheChoiceIsStampedWithThisDevice()
    {
        ReplaceLocal(Here(3, 500));
        // This copy is behind the local one on level and coins, yet the player is still asked: a
        // different device id matters before progress does.
        world.WriteCloudCopy(user.UserId, ProgressCopies.Copy(2, 20, deviceId: "device-there"));

        ReadAndCompare();
        Assert.Equal(0, completed);
        var choice = Assert.IsType<CompareProgressDevicesChoice>(Assert.Single(popups.Choices));
        choice.SelectCloud();
        choice.Continue();
        // Waits for the chosen copy to come back to the cloud under this device's id, which shows
        // that the stamp is written there as well as locally.
        world.TickUntil(() => world.CloudCopy(user.UserId)!.LastLoginDetails.DeviceId == world.Local.CurrentDeviceId);

        Assert.Equal(1, completed);
        Assert.Equal((2, world.Local.CurrentDeviceId), (world.Record.CurrentMatchThreeLevel, world.Record.LastLoginDetails.DeviceId));
        Assert.Equal(2, world.CloudCopy(user.UserId)!.CurrentMatchThreeLevel);
    }

    [Fact]
    public void AProviderSignInMeetingACloudCopyLetsThePlayerChooseAndTheChoiceGoesToTheCloud()
    {
        ReplaceLocal(Here(3, 500));
        world.WriteCloudCopy(user.UserId, Here(9, 10));

        // The second callback receives a cloud copy that was found, while the first handles an
        // empty or failed read. A found copy therefore goes to the player even though (9, 10) is
        // ahead and from the same device.
        AccountsFixture.OnMainThread(() => database.LoadUserDataAndCompare(user.UserId, sync.CompareLocalAndServerData, sync.CompareProgressionData));
        world.TickUntil(() => popups.Choices.Count > 0);
        var choice = Assert.IsType<CompareProgressChoice>(popups.Choices[0]);
        Assert.Equal(((3, 500), (9, 10), "google"), (choice.LocalProgress, choice.CloudProgress, choice.ProviderWord));
        choice.SelectLocal();
        choice.Continue();
        world.TickUntil(() => world.CloudCopy(user.UserId)!.CurrentMatchThreeLevel == 3);

        Assert.Equal(1, completed);
        Assert.Equal(1, Prefs.GetInt(CloudSaveSync.ProgressionSelectionDone));
        Assert.Equal(3, world.Record.CurrentMatchThreeLevel);
    }

    [Fact]
    public void AChosenCopyWithTheCredentialOfAnotherAccountSignsInToItFirst()
    {
        var other = world.ProviderCredential(new FBAuthProvider(), "Ann on Facebook");

        // The chosen record must follow the credential to the other account, so the new user's id
        // is read only after completion; before that the first user may still be signed in.
        AccountsFixture.OnMainThread(() => sync.SelectedData(Here(6, 60), other));
        world.TickUntil(() => completed == 1);
        var signedIn = world.Local.User!;

        Assert.NotEqual(user.UserId, signedIn.UserId);
        Assert.Equal([ProviderIds.Facebook], signedIn.ProviderIds);
        world.TickUntil(() => world.CloudCopy(signedIn.UserId) is { CurrentMatchThreeLevel: 6 });
    }

    [Fact]
    public void AChosenCopyWithoutACredentialIsOnlyKeptLocally()
    {
        AccountsFixture.OnMainThread(() => sync.SelectedData(Here(6, 60), null));
        // Gives a push time to land, so the null cloud copy below means that none was made.
        world.Settle();

        Assert.Equal((1, 6), (completed, world.Record.CurrentMatchThreeLevel));
        Assert.Null(world.CloudCopy(user.UserId));
    }
}
