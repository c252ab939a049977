/*
 * Checks the plane that drops powerups at the start of a level. The player's level and the tier
 * held before it decide whether it comes, and corCreateNPCPlanePowerups then runs as a coroutine
 * over many frames, turning plain pieces into powerups before play begins.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Boosters;

public class PowerRushDropTests
{
    [Fact]
    public void AtTierZeroNoPlaneComesTheStateStaysAndThePauseButtonWorks()
    {
        using var host = new HeadlessHost();
        var player = new PlayerLevel(host, ["R G B", "G B R"]);
        player.Record.CurrentMatchThreeLevel = 30;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 0;
        // The status and the disabled button are set beforehand, so that the test can tell what
        // the coroutine leaves alone from what it changes.
        player.Level.gameStatus = GameState.NPCPlaneAnim;
        player.Level.btnPause = new GameObject("Pause").AddComponent<Button>();
        player.Level.btnPause.interactable = false;
        player.Level.StartCoroutine(player.Level.corCreateNPCPlanePowerups());
        host.TickSeconds(2);
        Assert.Equal(GameState.NPCPlaneAnim, player.Level.gameStatus);
        Assert.True(player.Level.btnPause.interactable);
        Assert.Empty(player.Powerups());
    }

    [Fact]
    public void WithThreePowerupsAndTwoPlainPiecesThePlaneDropsTheFirstTwoAndPlayStarts()
    {
        using var host = new HeadlessHost();
        // Tier 2 of the built-in configuration: a firecracker, a horizontal stripe and an explosive.
        var player = new PlayerLevel(host, ["R Gx", "B| Y"]);
        player.Record.CurrentMatchThreeLevel = 30;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 2;
        // Two of the four pieces are powerups already, so only R and Y can take a drop and the
        // third powerup finds no place.
        var plain = player.Level.Pieces().Where(p => p.currentType == ItemsTypes.NONE).ToList();
        player.Level.StartCoroutine(player.Level.corCreateNPCPlanePowerups());
        host.Tick(2);
        Assert.Equal(GameState.NPCPlaneAnim, player.Level.gameStatus);
        host.TickUntil(() => player.Level.gameStatus == GameState.Playing, 1200);

        // Sorted by enum value, because which piece gets which powerup is not fixed.
        Assert.Equal([ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.FIRECRACKER], plain.Select(p => p.currentType).Order());
        Assert.All(plain, p => Assert.True(p.boost));
        // The list is emptied even though one powerup could not be placed.
        Assert.Empty(player.Level.NPCPlanePowerupDropList);
        Assert.False(player.Level.dragBlocked);
    }

    [Fact]
    public void BelowThePowerRushUnlockLevelNothingIsDropped()
    {
        using var host = new HeadlessHost();
        var player = new PlayerLevel(host, ["R G B", "G B R"]);
        player.Record.CurrentMatchThreeLevel = 3;
        // Tier 2 would bring a drop at level 30, so level 3 alone holds it back.
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 2;
        player.Level.StartCoroutine(player.Level.corCreateNPCPlanePowerups());
        host.TickSeconds(2);
        Assert.Equal(GameState.Playing, player.Level.gameStatus);
        Assert.Empty(player.Powerups());
    }
}
