/*
 * Follows the encrypted save file from first launch through rewriting, interruption, damage,
 * clearing and deferral, and also checks the cloud pushes and the manager's start-up and shutdown.
 * Tests change the record through a RecordFixture, then examine the files directly or call Restart
 * and look at what a new manager loads. DecryptIndependently and EncryptIndependently rebuild the
 * cipher in KeptCipher from data.key with platform classes, so an error shared by the game's
 * writer and reader would still show.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Bistro.Tests.Data;

public class SaveFileTests
{
    /// <summary>Decrypts a save file from the kept keys alone, without the game's reader.</summary>
    static string DecryptIndependently(string folder, byte[] cipherText)
    {
        using var aes = KeptCipher(folder, out var iv);
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipherText, iv, PaddingMode.PKCS7));
    }

    /// <summary>
    /// Makes a file that the kept keys decrypt correctly, for content the game itself would not
    /// write.
    /// </summary>
    static byte[] EncryptIndependently(string folder, string text)
    {
        using var aes = KeptCipher(folder, out var iv);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7);
    }

    /// <summary>
    /// Derives 48 bytes with PBKDF2: the first 32 are the AES key and the last 16 the IV, so the
    /// save file itself carries no IV. The lengths, the 1000 rounds and SHA-1 are all part of the
    /// file format; changing one in the game makes existing saves unreadable and fails here. The
    /// caller disposes the returned Aes.
    /// </summary>
    static Aes KeptCipher(string folder, out byte[] iv)
    {
        var keys = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "data.key"))).RootElement;
        var password = keys.GetProperty("password").GetString()!;
        var salt = Convert.FromBase64String(keys.GetProperty("salt").GetString()!);
        Assert.Equal(11, password.Length);
        Assert.Equal(13, salt.Length);
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, 1000, HashAlgorithmName.SHA1, 48);
        var aes = Aes.Create();
        aes.Key = derived[..32];
        iv = derived[32..48];
        return aes;
    }

    static string Folder() => Directory.CreateTempSubdirectory("record").FullName;

    [Fact]
    public void FirstLaunchWritesANewPlayerThatDecryptsToTheRecordsJson()
    {
        using var fx = new RecordFixture();

        var bytes = File.ReadAllBytes(fx.SavePath);

        Assert.Matches("^Player[1-9][0-9]{0,4}$", fx.Record.FactoryName);
        // The pattern alone would let 99999 through, so the number after the six letters of
        // "Player" is checked against the true upper limit.
        Assert.InRange(int.Parse(fx.Record.FactoryName[6..], CultureInfo.InvariantCulture), 1, 99998);
        // Padded CBC output consists of whole 16-byte blocks.
        Assert.Equal(0, bytes.Length % 16);
        Assert.Equal(UserDataJson.Serialize(fx.Record), DecryptIndependently(fx.DataFolder, bytes));
    }

    [Fact]
    public void EverySaveRewritesTheWholeRecordAndKeepsThePreviousAsBackup()
    {
        using var fx = new RecordFixture();
        fx.Record.AddCoins(100);
        var previous = UserDataJson.Serialize(fx.Record);

        // Spending coins saves as well. The JSON taken just before it is what the backup must now
        // hold.
        fx.Record.AddCoins(-30);

        Assert.Equal(UserDataJson.Serialize(fx.Record), DecryptIndependently(fx.DataFolder, File.ReadAllBytes(fx.SavePath)));
        Assert.Equal(previous, DecryptIndependently(fx.DataFolder, File.ReadAllBytes(fx.SavePath + ".bak")));
        Assert.False(File.Exists(fx.SavePath + ".tmp"));
    }

    [Fact]
    public void TheKeysAreKeptForTheOwnerOnlyAndNeverLogged()
    {
        using var fx = new RecordFixture();
        fx.Record.AddCoins(5);
        var keyFile = Path.Combine(fx.DataFolder, "data.key");
        var password = JsonDocument.Parse(File.ReadAllText(keyFile)).RootElement.GetProperty("password").GetString()!;

        // Unix file modes are not supported on Windows, so the owner-only check runs elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        Assert.DoesNotContain(fx.LogEntries, e => e.Message.Contains(password, StringComparison.Ordinal));
    }

    [Fact]
    public void TheSameKeysReadTheSaveAfterARestart()
    {
        // The test owns this folder, so it outlasts the first fixture and the second starts on the
        // same files and keys; the finally block removes it.
        var folder = Folder();
        try
        {
            string name;
            using (var fx = new RecordFixture(folder))
            {
                fx.Record.AddCoins(77);
                name = fx.Record.FactoryName;
            }
            using (var fx = new RecordFixture(folder))
            {
                Assert.Equal(name, fx.Record.FactoryName);
                Assert.Equal(UserData.NewPlayerCoins + 77, fx.Record.CoinsCount);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesTheLastSaveReadable()
    {
        using var fx = new RecordFixture();
        fx.Record.AddCoins(10);
        var saved = UserDataJson.Serialize(fx.Record);
        // The crash: a new save's temporary file was written (here only in part), the rename never happened.
        File.WriteAllBytes(fx.SavePath + ".tmp", File.ReadAllBytes(fx.SavePath)[..20]);

        fx.Restart();

        Assert.Equal(saved, UserDataJson.Serialize(fx.Record));
        // The next save has to get past the leftover file and finish its own rename, leaving no
        // temporary file.
        fx.Record.AddCoins(1);
        Assert.False(File.Exists(fx.SavePath + ".tmp"));
    }

    [Fact]
    public void ASaveInterruptedAfterTheBackupWasMadeLoadsTheBackup()
    {
        using var fx = new RecordFixture();
        fx.Record.AddCoins(10);
        var saved = UserDataJson.Serialize(fx.Record);
        // Moving data.bin onto the backup reproduces the moment when the backup exists and the new
        // file has not yet taken its place.
        File.Move(fx.SavePath, fx.SavePath + ".bak", overwrite: true);

        fx.Restart();

        Assert.Equal(saved, UserDataJson.Serialize(fx.Record));
    }

    public static TheoryData<string> Damages => new() { "empty", "truncated", "noise", "other keys", "not a record" };

    /// <summary>
    /// Each kind is bad in a different way: "truncated" loses five bytes and so breaks the 16-byte
    /// block size, "noise" has a valid length of four blocks, "other keys" is proper ciphertext
    /// under another password, and "not a record" decrypts well but holds a JSON array instead of
    /// an object.
    /// </summary>
    static byte[] Damage(string kind, byte[] good, string folder) => kind switch
    {
        "empty" => [],
        "truncated" => good[..^5],
        "noise" => RandomNumberGenerator.GetBytes(64),
        "other keys" => SaveFileCipher.EncryptStringToBytes("{}", "Other-Pass1", new byte[13]),
        _ => EncryptIndependently(folder, "[1,2]"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveIsKeptAsideAndTheBackupIsLoaded(string damage)
    {
        using var fx = new RecordFixture();
        fx.Record.AddCoins(10);
        var backup = UserDataJson.Serialize(fx.Record);
        fx.Record.AddCoins(20);
        var damaged = Damage(damage, File.ReadAllBytes(fx.SavePath), fx.DataFolder);
        File.WriteAllBytes(fx.SavePath, damaged);

        fx.Restart();

        Assert.Equal(backup, UserDataJson.Serialize(fx.Record));
        var aside = Assert.Single(Directory.GetFiles(fx.DataFolder, "data.bin.damaged-*"));
        // The file set aside must be the damaged one byte for byte, so nothing is lost for a later
        // recovery.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(fx.Logged(LogLevel.Warning, "backup was loaded"));
    }

    [Fact]
    public void WhenNeitherCopyReadsANewRecordIsStartedAndBothAreKept()
    {
        using var fx = new RecordFixture();
        fx.Record.AddCoins(10);
        fx.Record.AddCoins(20);
        File.WriteAllBytes(fx.SavePath, [1, 2, 3]);
        File.WriteAllBytes(fx.SavePath + ".bak", [4, 5, 6]);

        fx.Restart();

        Assert.Equal(UserData.NewPlayerCoins, fx.Record.CoinsCount);
        // The pattern covers the set-aside forms of both data.bin and data.bin.bak, hence two.
        Assert.Equal(2, Directory.GetFiles(fx.DataFolder, "data.bin*.damaged-*").Length);
        Assert.True(fx.Logged(LogLevel.Error, "a new player record is started"));
        Assert.Equal(UserDataJson.Serialize(fx.Record), DecryptIndependently(fx.DataFolder, File.ReadAllBytes(fx.SavePath)));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLogged()
    {
        using var fx = new RecordFixture();
        // A directory where the temporary file should go makes the write fail on any platform,
        // without changing permissions.
        Directory.CreateDirectory(fx.SavePath + ".tmp");

        var outcome = fx.Record.SaveData();

        Assert.Equal(SaveOutcome.Failed, outcome);
        Assert.True(fx.Logged(LogLevel.Error, "Couldn't write game data locally cos: "));
    }

    [Fact]
    public void ClearingTheLocalDataDropsTheRecordSoNoSaveBringsItBack()
    {
        using var fx = new RecordFixture();
        var deleted = fx.Record;
        deleted.SetFactoryName("Deleted");
        deleted.AddCoins(1);

        // Puts the record in Prefs as well, so that clearing has to remove it there too.
        Prefs.SetString("USER_DATA_KEY", UserDataJson.Serialize(deleted));

        fx.Manager.ClearLocalGameData();
        // The dropped record must still accept the coins in memory but refuse to save. If AddCoins
        // returned false, the outcome would be Written and the assertion below would fail.
        var outcome = deleted.AddCoins(500) ? deleted.SaveData() : SaveOutcome.Written;
        fx.Restart();

        Assert.Equal(SaveOutcome.Failed, outcome);
        Assert.NotEqual("Deleted", fx.Record.FactoryName);
        Assert.Equal(UserData.NewPlayerCoins, fx.Record.CoinsCount);
        Assert.False(File.Exists(fx.SavePath + ".bak"));
        Assert.False(Prefs.HasKey("USER_DATA_KEY"));
    }

    [Fact]
    public void DamagedKeysAreKeptAsideWithTheSavesTheyCanNoLongerRead()
    {
        using var fx = new RecordFixture();
        fx.Record.AddCoins(10);
        // Both key files are spoiled, because one good copy would be enough to read the save.
        foreach (var name in new[] { "data.key", "data.key.copy" })
            File.WriteAllText(Path.Combine(fx.DataFolder, name), "{\"password\":\"short\"}");

        fx.Restart();

        Assert.Single(Directory.GetFiles(fx.DataFolder, "data.key.damaged-*"));
        Assert.Single(Directory.GetFiles(fx.DataFolder, "data.key.copy.damaged-*"));
        Assert.Single(Directory.GetFiles(fx.DataFolder, "data.bin.damaged-*"));
        Assert.Equal(UserData.NewPlayerCoins, fx.Record.CoinsCount);
        // DecryptIndependently reads data.key, so this also proves that new keys were written and
        // that the new save uses them.
        Assert.Equal(UserDataJson.Serialize(fx.Record), DecryptIndependently(fx.DataFolder, File.ReadAllBytes(fx.SavePath)));
    }

    [Fact]
    public void EachSavePushesTheCloudCopyOfTheSignedInUser()
    {
        using var fx = new RecordFixture();

        fx.Record.AddCoins(1);
        fx.Manager.User = null;
        fx.Record.AddCoins(1);

        // Exactly one push is expected: the first save came before the fixture set the user and
        // cloud copy, and the last one had no user.
        Assert.Equal([RecordFixture.UserId], fx.Cloud.Pushes);
    }

    [Fact]
    public void ADeferredSaveWritesNothingAndPushesNothing()
    {
        using var fx = new RecordFixture();
        fx.Services.IsUnforcedFtueStepRunning = true;
        var before = File.ReadAllBytes(fx.SavePath);

        var outcome = fx.Record.SaveData();

        Assert.Equal(SaveOutcome.Deferred, outcome);
        Assert.Equal(before, File.ReadAllBytes(fx.SavePath));
        Assert.Empty(fx.Cloud.Pushes);
        // Forcing the save overrides the deferral while the step is still marked as running.
        Assert.Equal(SaveOutcome.Written, fx.Record.SaveData(force: true));
    }

    [Fact]
    public void OnTheFrameAfterStartTheSegmentIsDrawnAndANewVersionReopensTheRatePrompt()
    {
        // The settings must exist before the manager is created, which is why they go in through
        // prepare.
        using var fx = new RecordFixture(prepare: _ =>
        {
            Prefs.SetString("LAST_APP_VERSION", "0.9.0");
            Prefs.SetInt("AppRatedShown", 3);
        });
        Assert.Equal(eUserSegment.NONE, fx.Record.UserSegment);

        fx.Host.Tick(2);

        Assert.NotEqual(eUserSegment.NONE, fx.Record.UserSegment);
        // The default of -1 tells a stored 0 from a key that was merely deleted.
        Assert.Equal(0, Prefs.GetInt("AppRatedShown", -1));
        Assert.NotEqual("", fx.Manager.CurrentDeviceId);
        // The file matches the record as it is after the ticks, so the drawn segment was also
        // saved.
        Assert.Equal(UserDataJson.Serialize(fx.Record), DecryptIndependently(fx.DataFolder, File.ReadAllBytes(fx.SavePath)));
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndTheResetSweepEndsTheFirst()
    {
        using var fx = new RecordFixture();
        var live = fx.Record;

        var second = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        fx.Host.Tick();

        Assert.True(second.IsDestroyed);
        Assert.Same(fx.Manager, LocalDataManager.Instance);
        Assert.Same(live, fx.Manager.UserData);
        // Instance is checked before the next tick and IsDestroyed after it: the sweep must give
        // up the instance at once, even if the object goes later.
        fx.Manager.OnRefreshData();
        Assert.Null(LocalDataManager.Instance);
        fx.Host.Tick();
        Assert.True(fx.Manager.IsDestroyed);
    }
}
