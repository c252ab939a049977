/*
 * Puts two known saves in a data folder, breaks its files, restarts the manager and compares the
 * JSON of the loaded record with JSON noted beforehand. The theory takes fault names from Faults;
 * SaveTwice makes the saves, Inject turns a name into damage on disk, and KilledSave and
 * TwoFirstStarts stage the faults that need another writer or two threads. The facts below them
 * stage damage of their own to the keys, the seal and the temporary file. Damage has to come after
 * the saves and before Restart, since the new manager is what reads the files again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text;

namespace Bistro.Tests.Data;

/// <summary>
/// Faults injected into a data folder that holds a confirmed save (424,242 coins at level 12) and
/// the save before it, then a restart: whatever broke, the record that loads is one that was
/// written, never a silently changed one, and a loss is noted for start-up to restore.
/// </summary>
public class SaveFaultTests
{
    const int Level = 12, Coins = 424242;

    /// <summary>Which record the restart must load.</summary>
    public enum Loads
    {
        /// <summary>The last confirmed save.</summary>
        Confirmed,
        /// <summary>The save that was being written when the process died.</summary>
        InFlight,
        /// <summary>The save before the confirmed one (the confirmed one was damaged).</summary>
        Previous,
        /// <summary>Nothing readable: a new record, with the loss noted and the damaged files kept.</summary>
        NewRecordLossNoted,
    }

    /// <summary>
    /// Each name must match a case in Inject or have the form "flipped bit in" plus a file name,
    /// because Inject's default branch takes whatever follows that prefix as the file to damage.
    /// </summary>
    public static TheoryData<string, Loads> Faults => new()
    {
        { "kill while writing the temporary file", Loads.Confirmed },
        { "kill after the temporary file is written", Loads.Confirmed },
        { "kill after the seal is written", Loads.Confirmed },
        { "kill after the backup is made", Loads.InFlight },
        { "kill after the rename", Loads.InFlight },
        { "flipped bit in data.bin", Loads.Previous },
        { "flipped bit in data.bin.bak", Loads.Confirmed },
        { "flipped bit in data.mac", Loads.Confirmed },
        { "flipped bit in data.key", Loads.Confirmed },
        { "flipped bit in data.key.copy", Loads.Confirmed },
        { "flipped bits in both key files", Loads.NewRecordLossNoted },
        { "data.key deleted", Loads.Confirmed },
        { "repeated member in data.key", Loads.Confirmed },
        { "repeated member in data.mac", Loads.Confirmed },
        { "two processes on the folder", Loads.Confirmed },
        { "two first starts at once", Loads.Confirmed },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void NoFaultLosesOrSilentlyChangesTheConfirmedSave(string fault, Loads expected)
    {
        using var fx = new RecordFixture();
        var (previous, confirmed) = SaveTwice(fx);
        // Null unless the fault is a killed save; only the rows that expect InFlight compare with
        // it.
        var inFlight = Inject(fault, fx, confirmed);

        fx.Restart();

        var loaded = UserDataJson.Serialize(fx.Record);
        switch (expected)
        {
            case Loads.Confirmed: Assert.Equal(confirmed, loaded); break;
            case Loads.InFlight: Assert.Equal(inFlight, loaded); break;
            case Loads.Previous: Assert.Equal(previous, loaded); break;
            default:
                // No JSON was noted for a record that is only now created, so its starting level
                // and coins identify it.
                Assert.Equal((1, UserData.NewPlayerCoins), (fx.Record.CurrentMatchThreeLevel, fx.Record.CoinsCount));
                Assert.True(fx.Manager.SaveLost);
                Assert.NotEmpty(Directory.GetFiles(fx.DataFolder, "data.bin.damaged-*"));
                break;
        }
        if (expected != Loads.NewRecordLossNoted)
        {
            Assert.False(fx.Manager.SaveLost);
            Assert.False(File.Exists(fx.SavePath + CachedGameFile.TempSuffix), "the stopped write's temporary file was left");
        }
        // The equality works both ways: the error must appear when the record is lost and must be
        // absent when a save or its backup was loaded.
        Assert.Equal(expected == Loads.NewRecordLossNoted, fx.Logged(LogLevel.Error, "a new player record is started"));
    }

    /// <summary>Saves the record at level 12 twice: answers the previous and the confirmed JSON.</summary>
    static (string Previous, string Confirmed) SaveTwice(RecordFixture fx)
    {
        fx.Record.CurrentMatchThreeLevel = Level;
        // Starting from NewPlayerCoins, this brings the total to 424,241 and the AddCoins(1) below
        // brings it to 424,242. Each call saves, so the first state ends up in data.bin.bak and
        // the second in data.bin. The JSON has to be taken between the two calls.
        fx.Record.AddCoins(Coins - UserData.NewPlayerCoins - 1);
        var previous = UserDataJson.Serialize(fx.Record);
        fx.Record.AddCoins(1);
        return (previous, UserDataJson.Serialize(fx.Record));
    }

    /// <summary>Breaks the folder as the fault would; answers the JSON of the save in flight, if one was.</summary>
    static string? Inject(string fault, RecordFixture fx, string confirmed)
    {
        var folder = fx.DataFolder;
        string In(string name) => Path.Combine(folder, name);
        // The save in flight differs from the confirmed one in a single number, 424243 for 424242,
        // so a comparison tells them apart. The search text needs the member written with no space
        // after the colon.
        var inFlight = confirmed.Replace($"\"coinsCount\":{Coins}", $"\"coinsCount\":{Coins + 1}", StringComparison.Ordinal);
        switch (fault)
        {
            case "kill while writing the temporary file":
                // Forty bytes are two and a half 16-byte cipher blocks, so the temporary file
                // cannot be decrypted and the confirmed save, which was not touched, has to load.
                File.WriteAllBytes(In("data.bin.tmp"), File.ReadAllBytes(In("data.bin"))[..40]);
                return null;
            case "kill after the temporary file is written": return KilledSave(folder, inFlight, SaveStep.TemporaryWritten);
            case "kill after the seal is written": return KilledSave(folder, inFlight, SaveStep.Sealed);
            case "kill after the backup is made": return KilledSave(folder, inFlight, SaveStep.BackupMade);
            case "kill after the rename": return KilledSave(folder, inFlight, SaveStep.Renamed);
            case "flipped bits in both key files":
                FlipBit(In("data.key"));
                FlipBit(In("data.key.copy"));
                return null;
            case "data.key deleted":
                File.Delete(In("data.key"));
                return null;
            case "repeated member in data.key":
                // Dropping the closing brace and adding a member leaves well-formed JSON with two
                // salts. A reader that simply took the last one would derive other keys; the
                // untouched data.key.copy still holds the right ones.
                File.WriteAllText(In("data.key"), File.ReadAllText(In("data.key")).TrimEnd('}') + ",\"salt\":\"AAAA\"}");
                return null;
            case "repeated member in data.mac":
                var seal = File.ReadAllText(In("data.mac"));
                // The slice from 1 to the first comma is the first member, which is added again at
                // the end: {"a":1,"b":2} becomes {"a":1,"b":2,"a":1}. The value is unchanged, so
                // the repetition itself is the fault.
                File.WriteAllText(In("data.mac"), seal.TrimEnd('}') + "," + seal[1..seal.IndexOf(',', StringComparison.Ordinal)] + "}");
                return null;
            case "two processes on the folder":
                // The running game holds the folder; a second one is refused before it reads or writes anything.
                using (DataFolderLock.Take(folder))
                    Assert.Equal(DataFolderProblem.AlreadyRunning, Assert.Throws<DataFolderException>(() => DataFolderLock.Take(folder)).Problem);
                return null;
            case "two first starts at once":
                TwoFirstStarts(fx, confirmed);
                return null;
            default:
                // Removes the prefix to get the file name: "flipped bit in data.mac" damages
                // data.mac.
                FlipBit(In(fault["flipped bit in ".Length..]));
                return null;
        }
    }

    /// <summary>Another process writes the save in flight through the same steps and dies after <paramref name="step"/>.</summary>
    static string KilledSave(string folder, string json, SaveStep step)
    {
        // Uses the keys already in the folder, so the file written here is one the restarted
        // manager can decrypt.
        var keys = SaveFileKeys.LoadOrCreate(folder);
        // The callback is told of each finished step and throws at the chosen one, which leaves
        // the later steps undone on disk just as a dead process would.
        var file = new CachedGameFile(folder, done => { if (done == step) throw new ProcessKilled(); })
        {
            Seal = SaveFileSeal.Read(folder, keys),
        };
        // Fails if the step is never reached, or if Write swallows the exception instead of
        // letting it through.
        Assert.Throws<ProcessKilled>(() => file.Write(SaveFileCipher.EncryptStringToBytes(json, keys.Password, keys.Salt)));
        return json;
    }

    /// <summary>The folder starts empty and two first starts make the keys at once; the confirmed save is written with one of them.</summary>
    static void TwoFirstStarts(RecordFixture fx, string confirmed)
    {
        // Removes saves, seal and keys together, so both threads below find a folder without keys.
        foreach (var path in Directory.GetFiles(fx.DataFolder, "data.*")) File.Delete(path);
        var keys = new SaveFileKeys[2];
        // Holds each thread until both have arrived, so that the two LoadOrCreate calls overlap as
        // closely as possible. Each thread fills its own array slot, and the slots are read only
        // after both joins.
        using var together = new Barrier(2);
        var starts = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            together.SignalAndWait();
            keys[i] = SaveFileKeys.LoadOrCreate(fx.DataFolder);
        })).ToList();
        starts.ForEach(t => t.Start());
        starts.ForEach(t => t.Join());
        Assert.Equal(keys[0].Password, keys[1].Password);
        // Only the passwords are compared above. A differing salt would show later, when the
        // restart has to decrypt this file with the keys left in the folder.
        var file = new CachedGameFile(fx.DataFolder) { Seal = SaveFileSeal.Read(fx.DataFolder, keys[1]) };
        Assert.True(file.Write(SaveFileCipher.EncryptStringToBytes(confirmed, keys[1].Password, keys[1].Salt)));
    }

    /// <summary>
    /// Changes one bit of the middle byte and keeps the length: in a 100-byte file it is byte 50,
    /// and in a text file an 'A' (0x41) would become 'Q' (0x51). The file must not be empty, and a
    /// second call on the same file undoes the first.
    /// </summary>
    static void FlipBit(string path)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[bytes.Length / 2] ^= 0x10;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// A type of its own, so that an ordinary I/O error in Write cannot pass for the staged kill.
    /// </summary>
    sealed class ProcessKilled : Exception;

    [Fact]
    public void KeysThatCannotBeReadAtAllNoteTheLossAndLeaveTheSavesAndTheCloudCopyAlone()
    {
        using var fx = new RecordFixture();
        var (_, confirmed) = SaveTwice(fx);
        var keyFiles = new[] { "data.key", "data.key.copy" }.Select(n => Path.Combine(fx.DataFolder, n)).ToList();
        var kept = keyFiles.Select(File.ReadAllBytes).ToList();
        foreach (var path in keyFiles)
        {
            // A directory under the file's name makes reading it as a file fail, whereas bad
            // content would be readable but damaged. The real bytes wait in kept until they are
            // put back.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        int pushes = fx.Cloud.Pushes.Count;

        fx.Restart();
        // With a signed-in user a save normally pushes to the cloud. The unchanged count below
        // shows that the new record, started after the loss, does not replace the cloud copy.
        fx.Record.AddCoins(1);

        Assert.True(fx.Manager.SaveLost);
        Assert.Equal(pushes, fx.Cloud.Pushes.Count);
        for (int i = 0; i < keyFiles.Count; i++)
        {
            Directory.Delete(keyFiles[i]);
            File.WriteAllBytes(keyFiles[i], kept[i]);
        }
        // With the original keys back, the confirmed save must load again. That holds only if
        // neither the first restart nor the AddCoins after it overwrote or re-encrypted the save.
        fx.Restart();
        Assert.Equal(confirmed, UserDataJson.Serialize(fx.Record));
    }

    [Fact]
    public void AKeyFileThatCannotBeReadIsLeftAloneAndItsCopyReadsTheSave()
    {
        using var fx = new RecordFixture();
        var (_, confirmed) = SaveTwice(fx);
        var keys = Path.Combine(fx.DataFolder, "data.key");
        File.Delete(keys);
        // Only data.key becomes unreadable here; data.key.copy stays whole and supplies the keys.
        Directory.CreateDirectory(keys);

        fx.Restart();

        Assert.Equal(confirmed, UserDataJson.Serialize(fx.Record));
        // The directory is still in place, so the unreadable entry was neither moved aside nor
        // replaced from the copy.
        Assert.True(Directory.Exists(keys));
        Assert.True(fx.Logged(LogLevel.Error, "data.key cannot be read and is left as it is"));
    }

    [Fact]
    public void EverySingleBitFlipOfTheKeyFileIsCaughtAndItsCopyReadsTheSave()
    {
        using var fx = new RecordFixture();
        var (_, confirmed) = SaveTwice(fx);
        var names = new[] { "data.bin", "data.bin.bak", "data.mac", "data.key", "data.key.copy" };
        // Holds the bytes of all five files, because a restart may repair or rewrite them and each
        // round has to begin from the same state.
        var kept = names.ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(fx.DataFolder, n)));
        var key = kept["data.key"];
        int named = 0;

        for (int bit = 0; bit < key.Length * 8; bit++)
        {
            // The pattern also matches files set aside as damaged in the round before, which would
            // otherwise pile up.
            foreach (var path in Directory.GetFiles(fx.DataFolder, "data.*")) File.Delete(path);
            foreach (var (name, bytes) in kept) File.WriteAllBytes(Path.Combine(fx.DataFolder, name), bytes);
            // Works on a clone so that key stays the reference. Bit 13, for example, is in byte 1
            // with mask 1 shifted left by 5, which is 0x20.
            var flipped = (byte[])key.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(Path.Combine(fx.DataFolder, "data.key"), flipped);
            // The checks below search the log, so messages from earlier rounds must not be there.
            fx.LogEntries.Clear();

            fx.Restart();

            Assert.True(confirmed == UserDataJson.Serialize(fx.Record), $"bit {bit}: another record loaded");
            if (fx.Logged(LogLevel.Error, "data.key fails its integrity check"))
            {
                named++;
                // A flip that was caught must also be repaired: data.key again holds its original
                // bytes, which data.key.copy still had.
                Assert.Equal(key, File.ReadAllBytes(Path.Combine(fx.DataFolder, "data.key")));
            }
            else
            {
                // A flip that changes none of the values: an unused bit of a base64 string's last digit, or the case
                // of a hex digit in an escape such as "\u002B" that the writer uses for '+'.
                Assert.True(SameValues(key, flipped), $"bit {bit}: a change to the keys went unnoticed");
                Assert.False(fx.LogEntries.Any(e => e.Level >= LogLevel.Error), $"bit {bit}: an error without the key file named");
            }
            // A bad key must not be mistaken for a bad seal, which would send a maintainer to the
            // wrong file.
            Assert.False(fx.Logged(LogLevel.Error, "data.mac"), $"bit {bit}: the integrity file was blamed");
        }
        // More than seven of every eight flips must be caught, so a 100-byte file needs over 700
        // of 800. Without this bound the test could pass by way of the branch for harmless flips
        // alone.
        Assert.True(named > key.Length * 7, $"only {named} of {key.Length * 8} flips were caught");
    }

    /// <summary>Whether two key files hold the same password, salt and check.</summary>
    static bool SameValues(byte[] kept, byte[] flipped)
    {
        // Compares decoded values, not text, so two spellings of the same bytes count as equal.
        // The bytes are turned into hex strings because tuple equality would compare arrays by
        // reference.
        static (string?, string, string) Values(byte[] file)
        {
            using var json = JsonDocument.Parse(file);
            var root = json.RootElement;
            return (root.GetProperty("password").GetString(),
                    Convert.ToHexString(Convert.FromBase64String(root.GetProperty("salt").GetString()!)),
                    Convert.ToHexString(Convert.FromBase64String(root.GetProperty("check").GetString()!)));
        }
        // A flipped file that no longer parses, has a renamed member, holds bad base64 or has a
        // value of the wrong kind counts as changed, so the caller reports it if the game did not
        // notice.
        try { return Values(kept) == Values(flipped); }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException) { return false; }
    }

    [Fact]
    public void AFolderOfTheVersionWithoutTheKeyCheckLoadsAndItsKeysGainTheCheckAndACopy()
    {
        using var fx = new RecordFixture();
        var (_, confirmed) = SaveTwice(fx);
        var keyFile = Path.Combine(fx.DataFolder, "data.key");
        var keys = JsonNode.Parse(File.ReadAllText(keyFile))!.AsObject();
        var (password, salt) = ((string)keys["password"]!, (string)keys["salt"]!);
        // The older version kept the password and the salt alone, and no copy.
        File.WriteAllText(keyFile, new JsonObject { ["password"] = password, ["salt"] = salt }.ToJsonString());
        File.Delete(keyFile + ".copy");

        fx.Restart();

        Assert.Equal(confirmed, UserDataJson.Serialize(fx.Record));
        foreach (var path in new[] { keyFile, keyFile + ".copy" })
        {
            var upgraded = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            Assert.Equal((password, salt), ((string)upgraded["password"]!, (string)upgraded["salt"]!));
            Assert.NotNull(upgraded["check"]);
        }
        // Keys without a check are an older format, not damage, so nothing may be set aside.
        Assert.Empty(Directory.GetFiles(fx.DataFolder, "*.damaged-*"));
        fx.Record.AddCoins(1);
        var next = UserDataJson.Serialize(fx.Record);
        // Damaging data.key after the upgrade forces the next restart to rely on the new copy,
        // which proves that the copy is usable and not merely present. The extra coin makes the
        // expected record one that was saved after the upgrade.
        FlipBit(keyFile);
        fx.Restart();
        Assert.Equal(next, UserDataJson.Serialize(fx.Record));
    }

    [Fact]
    public void TwoHundredRoundsOfTwoFirstStartsAgreeOnTheKeys()
    {
        // Which thread wins varies with timing, so one round proves little; each round gets a
        // fresh folder without keys.
        for (int round = 0; round < 200; round++)
        {
            var folder = Directory.CreateTempSubdirectory("keys").FullName;
            try
            {
                var made = new string[2];
                var failures = new List<Exception>();
                using var together = new Barrier(2);
                var starts = Enumerable.Range(0, 2).Select(i => new Thread(() =>
                {
                    together.SignalAndWait();
                    try
                    {
                        var keys = SaveFileKeys.LoadOrCreate(folder);
                        // Joins password and salt into one string, so the single comparison below
                        // covers both.
                        made[i] = keys.Password + Convert.ToBase64String(keys.Salt);
                    }
                    catch (Exception e) { lock (failures) failures.Add(e); }
                })).ToList();
                starts.ForEach(t => t.Start());
                starts.ForEach(t => t.Join());

                Assert.Empty(failures);
                Assert.Equal(made[0], made[1]);
                Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
            }
            finally { Directory.Delete(folder, true); }
        }
    }

    [Fact]
    public void ASaveOfAnOlderVersionWithoutTheSealLoadsAndIsSealedByTheNextSave()
    {
        using var fx = new RecordFixture();
        var (_, confirmed) = SaveTwice(fx);
        File.Delete(Path.Combine(fx.DataFolder, SaveFileSeal.FileName));

        fx.Restart();
        Assert.Equal(confirmed, UserDataJson.Serialize(fx.Record));
        // This save writes the missing seal and moves the confirmed record into the backup. That
        // is why the damaged data.bin below leads back to confirmed and not to the newer total.
        fx.Record.AddCoins(1);
        FlipBit(fx.SavePath);
        fx.Restart();

        Assert.Equal(confirmed, UserDataJson.Serialize(fx.Record));
        // This error can be raised only if the save was checked against a seal, so it shows that
        // the second save made one.
        Assert.True(fx.Logged(LogLevel.Error, "data.bin fails its integrity check"));
    }

    [Fact]
    public void AMissingSaveIsCalledMissingWhenTheBackupLoads()
    {
        using var fx = new RecordFixture();
        var (previous, _) = SaveTwice(fx);
        // With data.bin deleted there is nothing to call damaged, so the log must warn of a
        // missing save and not report an unreadable one.
        File.Delete(fx.SavePath);

        fx.Restart();

        Assert.Equal(previous, UserDataJson.Serialize(fx.Record));
        Assert.True(fx.Logged(LogLevel.Warning, "the save is missing; its backup was loaded"));
        Assert.False(fx.Logged(LogLevel.Error, "cannot be read"));
    }

    [Fact]
    public void AVouchedTemporaryFileOlderThanTheBackupIsNotRecovered()
    {
        using var fx = new RecordFixture();
        var (_, confirmed) = SaveTwice(fx);
        // These bytes are the save with 424,241 coins. After the next AddCoins the backup holds
        // 424,242, so once data.bin is gone the restart chooses between that backup and an older,
        // though intact, temporary file.
        var older = File.ReadAllBytes(fx.SavePath + ".bak");
        fx.Record.AddCoins(1);
        // The save is gone, and a left-over temporary file holds a save older than the backup.
        File.WriteAllBytes(fx.SavePath + ".tmp", older);
        File.Delete(fx.SavePath);

        fx.Restart();

        Assert.Equal(confirmed, UserDataJson.Serialize(fx.Record));
        Assert.False(fx.Logged(LogLevel.Warning, "was recovered"));
    }
}
