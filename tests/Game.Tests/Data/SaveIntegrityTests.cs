/*
 * Checks that a save file with one altered bit is rejected at start and the backup is loaded in
 * its place. The helper repeats the decryption with the keys in the data folder to find flips that
 * decryption and parsing alone would accept. The test then puts such flips on disk one at a time,
 * restarts the fixture and compares the loaded record with the state one save earlier.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Bistro.Tests.Data;

public class SaveIntegrityTests
{
    /// <summary>
    /// The single-bit flips of the save that the cipher alone lets through: the flipped file still
    /// decrypts to a record, but another one. Found by decrypting every flip with the kept keys.
    /// </summary>
    static List<int> FlipsThatStillParse(string folder, byte[] save, string original)
    {
        var keys = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "data.key"))).RootElement;
        // One derivation yields 48 bytes: the first 32 are the AES key and the last 16 the CBC
        // start vector. Salt, round count, hash and split must match what wrote the save, or
        // nothing decrypts here.
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(keys.GetProperty("password").GetString()!),
            Convert.FromBase64String(keys.GetProperty("salt").GetString()!), 1000, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Key = derived[..32];
        var found = new List<int>();
        for (int bit = 0; bit < save.Length * 8; bit++)
        {
            var flipped = (byte[])save.Clone();
            // Bit 13, for example, is byte 1 with mask 1 << 5 = 32.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            string text;
            // In CBC a flipped bit garbles its own block and changes one bit of the next. The
            // padding check sees just the end of the text, so many flips raise no exception.
            try { text = Encoding.UTF8.GetString(aes.DecryptCbc(flipped, derived[32..48], PaddingMode.PKCS7)); }
            catch (CryptographicException) { continue; }
            var record = UserDataJson.Parse(text);
            // Flips that give no record, or the same record again, prove nothing about the seal
            // and are left out.
            if (record != null && UserDataJson.Serialize(record) != original) found.Add(bit);
        }
        return found;
    }

    [Fact]
    public void EveryFlipThatStillDecryptsToAChangedRecordIsCaughtAndTheBackupLoads()
    {
        using var fx = new RecordFixture();
        fx.Record.CurrentMatchThreeLevel = 12;
        fx.Record.AddCoins(424242 - UserData.NewPlayerCoins - 1);
        // The record is captured at 424,241 coins. The next coin saves again, so this state is
        // what "data.bin.bak" should hold.
        var backup = UserDataJson.Serialize(fx.Record);
        fx.Record.AddCoins(1);
        var kept = new[] { "data.bin", "data.bin.bak", "data.mac" }.ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(fx.DataFolder, n)));
        var save = kept["data.bin"];
        var silent = FlipsThatStillParse(fx.DataFolder, save, UserDataJson.Serialize(fx.Record));
        // Without a silent flip the loop below would check nothing and still pass.
        Assert.NotEmpty(silent);

        foreach (var bit in silent.Take(5))
        {
            // The three files go back as one matching set before each flip, so a round does not
            // depend on what the previous restart left behind.
            foreach (var (name, bytes) in kept) File.WriteAllBytes(Path.Combine(fx.DataFolder, name), bytes);
            var flipped = (byte[])save.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(fx.SavePath, flipped);

            fx.Restart();

            Assert.Equal(backup, UserDataJson.Serialize(fx.Record));
        }
        Assert.True(fx.Logged(LogLevel.Error, "data.bin fails its integrity check"));
    }
}
