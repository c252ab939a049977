/*
 * Checks that collecting a bonus coin adds to the static bonus count once, whether the coin flies
 * to an icon or counts immediately, and adds nothing after a skip. The test starts the collect
 * coroutine by hand and then ticks frames, watching the flying counter that the board also reads
 * to know whether it is at rest.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Cascade;

public class BonusCoinTests
{
    public static TheoryData<string, bool, bool, bool, int> Coins => new()
    {
        { "a coin flies to the icon and counts when it lands", true, true, false, 1 },
        { "without the effect a coin counts at once", false, true, false, 1 },
        { "without the icon a coin counts at once", true, false, false, 1 },
        { "a coin after a skip counts nothing", true, true, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void ABonusCoinCountsOnce(string because, bool effect, bool icon, bool skipped, int counted)
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, ["R G", "G R"]).Level;
        level.bonusCollectEffect = effect;
        level.bonusIcon = icon ? new GameObject("bonus icon").transform : null;
        level.bSkipPreWin = skipped;
        LevelManager.bonusCount = 0;
        int mostFlying = 0;
        level.StartCoroutine(level.CollectBonus(level.GetSquare(0, 1)!, Vector3.Zero, true));
        // A fixed run of frames suits the rows where no flight starts and there is no end to wait
        // for. The peak is sampled per frame because the counter is back at zero afterwards.
        for (int frame = 0; frame < 120; frame++)
        {
            host.Tick();
            mostFlying = Math.Max(mostFlying, level.nCollectiblesFlying);
        }

        Assert.Equal(counted, LevelManager.bonusCount);
        Assert.Equal((effect && icon ? 1 : 0, 0), (mostFlying, level.nCollectiblesFlying));
        Assert.True(GameObject.Find("bonus coin") == null, because);
    }
}
