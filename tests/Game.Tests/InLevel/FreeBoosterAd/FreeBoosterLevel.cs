using System.Globalization;
using Bistro.Tests.Board.Level;
using Bistro.Tests.Data.Configs;

namespace Bistro.Tests.InLevel.FreeBoosterAd;

/// <summary>
/// A level played from its start with the player record, the built-in configurations, a fake ad
/// service, the one-second timer, a ready server clock and the level's HUD with its free booster ad panel.
/// The level is the player's current one; the previous level's text declares its own tools.
/// </summary>
sealed class FreeBoosterLevel : IDisposable
{
    public readonly InLevelScene s = new();
    public DateTime? clock = new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc);
    public LevelManager? level;

    public FreeBoosterLevel()
    {
        FreeBoosterAdPanel.ServerUtcNow = () => clock;
        SecondsTimer.Init();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        Config.NumBoosterAdInDay = 3;
        Config.AllBoostersZero = false;
        Config.FreePowerupData.StartLevel = 8;
        Config.FreePowerupData.PercentMovesCompleted = 60;
        User.BoostersOwned.Clear();
    }

    public UserData User => s.User;
    public AdBoosterConfig Config => s.Rewards.AdBoosterConfig;
    public FakeAds Ads => s.ads;
    public FreeBoosterAdPanel Panel => FreeBoosterAdPanel.Instance!;
    public HeadlessHost Host => s.scene.host;

    public void Own(BoostType type, int count) => User.BoostersOwned.Add(new BoostersCountData(type, count));

    /// <summary>Plays level <paramref name="number"/> with these tools and limit, after a level offering <paramref name="previousTools"/>, until play starts.</summary>
    public LevelManager Play(int number, string tools = "Shovel,Hand", string previousTools = "Shovel,Hand", int moves = 25)
    {
        User.CurrentMatchThreeLevel = number;
        s.data.SetLevelAssetBundle(new RecordingBundle(new Dictionary<string, string>
        {
            [(number - 1).ToString(CultureInfo.InvariantCulture)] = LevelFixture.Text($"Available Boosts {previousTools}"),
            [number.ToString(CultureInfo.InvariantCulture)] = LevelFixture.Text($"LIMIT 0/{moves}", "TARGETS ITEM1:500", $"Available Boosts {tools}"),
        }));
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.features = new LevelFeatures();
        LevelManager.callbackOnStart = () => LevelHud.Create(level);
        Host.TickUntil(() => level.gameStatus == GameState.Playing, 600);
        return this.level = level;
    }

    public bool BoosterShown => Panel.mainPanel!.activeSelf;
    public bool PowerupShown => Panel.powerUpPanel!.activeSelf;

    public int Stock(BoostType type) => User.FindBooster(type)?.Count ?? 0;

    public void Dispose()
    {
        FreeBoosterAdPanel.ResetClock();
        LevelManager.callbackOnStart = null;
        AdsManager.Instance?.OnRefreshData();
        s.Dispose();
    }
}
