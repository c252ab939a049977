namespace Bistro.Tests.Data;

/// <summary>
/// An older record in the settings store ("USER_DATA_KEY") met at start by a player at level 12
/// with 14,628 coins: it never replaces a sealed save, replaces a save of an older version only
/// with more progress, and a record it moved holds the cloud pushes until start-up has compared it.
/// </summary>
public class SettingsRecordTests
{
    const int Level = 12, Coins = 14628;

    static string Json(int level, int coins)
    {
        var record = new UserData("Older") { CurrentMatchThreeLevel = level };
        return UserDataJson.Serialize(record).Replace($"\"coinsCount\":{UserData.NewPlayerCoins}", $"\"coinsCount\":{coins}", StringComparison.Ordinal);
    }

    static void Store(string text)
    {
        Prefs.SetString(SettingsRecord.Key, text);
        Prefs.Save();
    }

    /// <summary>The fixture's player reaches level 12 with 14,628 coins; answers the record's JSON.</summary>
    static string Progress(RecordFixture fx)
    {
        fx.Record.CurrentMatchThreeLevel = Level;
        fx.Record.AddCoins(Coins - fx.Record.CoinsCount);
        return UserDataJson.Serialize(fx.Record);
    }

    static (int, int) Progress(UserData record) => (record.CurrentMatchThreeLevel, record.CoinsCount);

    [Theory]
    [InlineData("a member named twice", "damaged")]
    [InlineData("not JSON", "damaged")]
    [InlineData("an older full record", "superseded")]
    [InlineData("a full record further on", "superseded")]
    public void ASealedSaveIsNeverReplacedAndTheSettingsTextIsKeptAside(string kind, string reason)
    {
        var text = kind switch
        {
            "a member named twice" => """{"coinsCount":5,"coinsCount":6}""",
            "not JSON" => "{broken",
            "an older full record" => Json(3, 100),
            _ => Json(40, 100),
        };
        using var fx = new RecordFixture();
        var confirmed = Progress(fx);
        Store(text);

        fx.Restart();
        var loaded = UserDataJson.Serialize(fx.Record);
        int pushes = fx.Saves;
        fx.Record.AddCoins(1);

        Assert.Equal(confirmed, loaded);
        Assert.False(Prefs.HasKey(SettingsRecord.Key));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(fx.DataFolder, $"{SettingsRecord.AsideFileName}.{reason}-*"))));
        Assert.Equal(pushes + 1, fx.Saves);
        Assert.False(fx.Manager.CloudPushesHeld);
    }

    [Theory]
    [InlineData(3, 100, false)]
    [InlineData(Level, Coins, false)]
    [InlineData(Level, Coins + 1, true)]
    [InlineData(Level + 1, 0, true)]
    public void OverASaveOfAnOlderVersionTheSettingsRecordWinsOnlyWithMoreProgress(int level, int coins, bool wins)
    {
        using var fx = new RecordFixture();
        Progress(fx);
        // The version before the seal: its save has no "data.mac".
        File.Delete(Path.Combine(fx.DataFolder, SaveFileSeal.FileName));
        Store(Json(level, coins));

        fx.Restart();
        var loaded = Progress(fx.Record);
        int pushes = fx.Saves;
        fx.Record.AddCoins(1);

        Assert.Equal(wins ? (level, coins) : (Level, Coins), loaded);
        Assert.Equal(wins ? pushes : pushes + 1, fx.Saves);
        Assert.Equal(wins, fx.Manager.CloudPushesHeld);
        Assert.False(Prefs.HasKey(SettingsRecord.Key));
    }

    [Fact]
    public void WithoutASaveTheRecordMovesIntoItOnceAndHoldsThePushesUntilItIsCompared()
    {
        using var fx = new RecordFixture(prepare: _ => Store(Json(7, 321)));
        int pushes = fx.Saves;

        fx.Record.AddCoins(9);
        fx.Restart();

        Assert.Equal((7, 330), Progress(fx.Record));
        Assert.False(Prefs.HasKey(SettingsRecord.Key));
        Assert.True(fx.Manager.CloudPushesHeld);
        Assert.Equal(pushes, fx.Saves);
        fx.Manager.ResolveLostSave();
        fx.Record.AddCoins(1);
        Assert.Equal(pushes + 1, fx.Saves);
        fx.Restart();
        Assert.False(fx.Manager.CloudPushesHeld);
    }
}
