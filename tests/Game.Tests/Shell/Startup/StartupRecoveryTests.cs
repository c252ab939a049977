/*
 * Checks what a player gets back when the local save or its keys are damaged, and that a poorer
 * record never overwrites the cloud copy. Each test first plays a run that leaves the same
 * progress on disk and in the cloud, then reopens the device, spoils files or services, and loads
 * the first scene. The identity user outlives the restart, which is how the next start finds the
 * cloud copy without a press on play. The results are read as pairs of level and coins.
 */
namespace Bistro.Tests.Shell.Startup;

/// <summary>A returning player whose local save can no longer be read, with 424,242 coins at level 12 in the save and in the cloud copy.</summary>
public sealed class StartupRecoveryTests : IDisposable
{
    const int Level = 12, Coins = 424242;

    readonly StartupFixture device = new();

    public void Dispose() => device.Dispose();

    string Folder => device.DataFolder("first");

    /// <summary>A first run that played anonymously to home and saved the progress, locally and in the cloud; answers the user id.</summary>
    string AnonymousRunWithProgress()
    {
        device.Start();
        device.PlayToHome();
        var record = device.Local.UserData;
        record.CurrentMatchThreeLevel = Level;
        // AddCoins adds to the balance, so only the difference is passed and the total lands on
        // Coins exactly.
        record.AddCoins(Coins - record.CoinsCount, dontUpdateMainUI: true);
        Assert.Equal(SaveOutcome.Written, record.SaveData(force: true));
        var uid = device.Local.User!.UserId;
        // The cloud push finishes some frames after the local save. Without this wait a test could
        // damage the save before there is a copy to restore.
        device.TickUntil(() => device.CloudCopy(uid) is { CoinsCount: Coins });
        return uid;
    }

    (int, int) Local => (device.Local.UserData.CurrentMatchThreeLevel, device.Local.UserData.CoinsCount);

    (int, int)? Cloud(string uid) => device.CloudCopy(uid) is { } copy ? (copy.CurrentMatchThreeLevel, copy.CoinsCount) : null;

    static void Damage(string folder, string damage)
    {
        switch (damage)
        {
            case "both saves":
                File.WriteAllBytes(Path.Combine(folder, "data.bin"), [1, 2, 3]);
                File.WriteAllBytes(Path.Combine(folder, "data.bin.bak"), [4, 5, 6]);
                break;
            case "one byte of both key files":
                // Both key files get the same damage, so that neither can stand in for the other.
                foreach (var key in KeyFiles(folder))
                {
                    var bytes = File.ReadAllBytes(key);
                    // Flipping one bit changes the byte whatever it held: 0x41 becomes 0x40, for
                    // instance.
                    bytes[15] ^= 0x01;
                    File.WriteAllBytes(key, bytes);
                }
                break;
            default:
                // Takes any other name, here the repeated member: {"salt":"x"} becomes
                // {"salt":"x","salt":"AAAA"}, which still has the form of JSON.
                foreach (var key in KeyFiles(folder)) File.WriteAllText(key, File.ReadAllText(key).TrimEnd('}') + ",\"salt\":\"AAAA\"}");
                break;
        }
    }

    static string[] KeyFiles(string folder) => [Path.Combine(folder, SaveFileKeys.FileName), Path.Combine(folder, SaveFileKeys.CopyFileName)];

    [Theory]
    [InlineData("both saves")]
    [InlineData("one byte of both key files")]
    [InlineData("a repeated member in both key files")]
    public void ALostSaveIsRestoredFromTheCloudCopyAndThePlayerIsTold(string damage)
    {
        var uid = AnonymousRunWithProgress();
        device.Boot();
        Damage(Folder, damage);

        device.LoadFirstScene();
        var notice = device.UntilHomeClosingNotice();

        Assert.Equal(SaveRecoveryNotice.RestoredId, notice);
        Assert.Equal((Level, Coins), Local);
        // Saves once more after the restore, to show that the push that follows leaves the cloud
        // copy at the same progress.
        device.Local.UserData.SaveData(force: true);
        device.Settle(1);
        Assert.Equal((Level, Coins), Cloud(uid));
        Assert.NotEmpty(Directory.GetFiles(Folder, "*.damaged-*"));
    }

    /// <summary>
    /// The text "an older record" is a marker that the test swaps for a serialised record at level
    /// 3; any other text is stored as it stands.
    /// </summary>
    [Theory]
    [InlineData("""{"coinsCount":5,"coinsCount":6}""", true)]
    [InlineData("an older record", true)]
    [InlineData("an older record", false)]
    public void AnOlderSettingsRecordNeitherReplacesTheSaveNorReachesTheCloudCopy(string settings, bool saveKept)
    {
        var uid = AnonymousRunWithProgress();
        device.Boot();
        // The older record names this device, by the id in its folder, as its last login, so it
        // looks like one the device wrote itself.
        var thisDevice = LastLoginDevice.ThisDevice(File.ReadAllText(Path.Combine(Folder, DeviceId.FileName)));
        var older = new UserData("Older") { CurrentMatchThreeLevel = 3, LastLoginDetails = thisDevice };
        Prefs.SetString(SettingsRecord.Key, settings == "an older record" ? UserDataJson.Serialize(older) : settings);
        Prefs.Save();
        // Without the save, the folder is one of a version that kept the record in the settings alone.
        if (!saveKept)
            foreach (var name in new[] { "data.bin", "data.bin.bak", "data.mac" }) File.Delete(Path.Combine(Folder, name));

        device.LoadFirstScene();
        device.UntilHomeClosingNotice();
        device.Local.UserData.SaveData(force: true);
        device.Settle(1);

        // The expected pair is the same for every row. Where the save files were deleted, only the
        // cloud copy can supply it.
        Assert.Equal((Level, Coins), Local);
        Assert.Equal((Level, Coins), Cloud(uid));
        Assert.False(device.Local.CloudPushesHeld);
    }

    [Fact]
    public void WhenTheCloudCannotBeReadTheNewRecordNeverReplacesTheCloudCopyAndTheNextStartRestoresIt()
    {
        var uid = AnonymousRunWithProgress();
        device.Boot();
        Damage(Folder, "both saves");
        RealtimeDatabaseSdk.DefaultInstance.Conditions.Failing = true;

        device.LoadFirstScene();
        var notice = device.UntilHomeClosingNotice();
        // The database answers again before the save, so a push of the new record would succeed if
        // the game tried one. Left failing, the check on the cloud copy would prove nothing.
        RealtimeDatabaseSdk.DefaultInstance.Conditions.Failing = false;
        Assert.Equal(SaveOutcome.Written, device.Local.UserData.SaveData(force: true));
        device.Settle(1);

        Assert.Equal(SaveRecoveryNotice.NotRestoredId, notice);
        Assert.Equal((1, UserData.NewPlayerCoins), Local);
        Assert.Equal((Level, Coins), Cloud(uid));

        // The folder now holds a readable save at level 1, yet this start must still prefer the
        // cloud copy.
        device.Boot();
        device.LoadFirstScene();
        Assert.Equal(SaveRecoveryNotice.RestoredId, device.UntilHomeClosingNotice());
        Assert.Equal((Level, Coins), Local);
    }

    [Fact]
    public void WithoutAnyCopyToRestoreThePlayerIsToldWhereTheDamagedFilesWereKept()
    {
        AnonymousRunWithProgress();
        device.Boot();
        Damage(Folder, "both saves");
        // Without the signed-in user there is no way to the earlier cloud copy, and the player has
        // to press play again.
        device.Identity.SignOut();

        device.LoadFirstScene();
        device.TickUntil(() => device.ChoiceShown);
        StartupFixture.Press(device.Splash.playBtn!);
        // Waits for the popup without closing it, as UntilHomeClosingNotice would, because its
        // text is read first.
        device.TickUntil(() => EngineObject.FindObjectsOfType<OneActionButtonPopup>().Any(p => p.messageText?.StringId == SaveRecoveryNotice.NotRestoredId));
        var message = EngineObject.FindObjectsOfType<OneActionButtonPopup>().Single().messageText!;
        device.Settle(0.5f);

        Assert.Contains(device.Local.DataFolder, message.TextObj!.text, StringComparison.Ordinal);
        Assert.Equal(SaveRecoveryNotice.NotRestoredId, device.UntilHomeClosingNotice());
        // Once the player has been told, the loss is no longer marked, so the next start shows no
        // message.
        Assert.False(device.Local.SaveLost);

        device.Boot();
        device.LoadFirstScene();
        Assert.Null(device.UntilHomeClosingNotice());
    }
}
