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
        record.AddCoins(Coins - record.CoinsCount, dontUpdateMainUI: true);
        Assert.Equal(SaveOutcome.Written, record.SaveData(force: true));
        var uid = device.Local.User!.UserId;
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
            case "one byte of data.key":
                var key = Path.Combine(folder, "data.key");
                var bytes = File.ReadAllBytes(key);
                bytes[15] ^= 0x01;
                File.WriteAllBytes(key, bytes);
                break;
            default:
                File.WriteAllText(Path.Combine(folder, "data.key"), File.ReadAllText(Path.Combine(folder, "data.key")).TrimEnd('}') + ",\"salt\":\"AAAA\"}");
                break;
        }
    }

    [Theory]
    [InlineData("both saves")]
    [InlineData("one byte of data.key")]
    [InlineData("a repeated member in data.key")]
    public void ALostSaveIsRestoredFromTheCloudCopyAndThePlayerIsTold(string damage)
    {
        var uid = AnonymousRunWithProgress();
        device.Boot();
        Damage(Folder, damage);

        device.LoadFirstScene();
        var notice = device.UntilHomeClosingNotice();

        Assert.Equal(SaveRecoveryNotice.RestoredId, notice);
        Assert.Equal((Level, Coins), Local);
        device.Local.UserData.SaveData(force: true);
        device.Settle(1);
        Assert.Equal((Level, Coins), Cloud(uid));
        Assert.NotEmpty(Directory.GetFiles(Folder, "*.damaged-*"));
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
        RealtimeDatabaseSdk.DefaultInstance.Conditions.Failing = false;
        Assert.Equal(SaveOutcome.Written, device.Local.UserData.SaveData(force: true));
        device.Settle(1);

        Assert.Equal(SaveRecoveryNotice.NotRestoredId, notice);
        Assert.Equal((1, UserData.NewPlayerCoins), Local);
        Assert.Equal((Level, Coins), Cloud(uid));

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
        device.Identity.SignOut();

        device.LoadFirstScene();
        device.TickUntil(() => device.ChoiceShown);
        device.Splash.playBtn!.onClick.Invoke();
        device.TickUntil(() => EngineObject.FindObjectsOfType<OneActionButtonPopup>().Any(p => p.messageText?.StringId == SaveRecoveryNotice.NotRestoredId));
        var message = EngineObject.FindObjectsOfType<OneActionButtonPopup>().Single().messageText!;
        device.Settle(0.5f);

        Assert.Contains(device.Local.DataFolder, message.TextObj!.text);
        Assert.Equal(SaveRecoveryNotice.NotRestoredId, device.UntilHomeClosingNotice());
        Assert.False(device.Local.SaveLost);

        device.Boot();
        device.LoadFirstScene();
        Assert.Null(device.UntilHomeClosingNotice());
    }
}
