/*
 * Checks how a hit layer of a large obstacle is credited to its goal. Board builds a 3 x 3 level,
 * adds a destroy effect record for the obstacle's cell kind and hits the obstacle once. With a
 * usable template the effect object stands in for the flight and the goal drops after the set
 * duration; otherwise a picture flies and the goal drops when it lands.
 */
using static Bistro.Tests.Shell.Sound.SoundFixture;

namespace Bistro.Tests.Board.Level;

/// <summary>A large obstacle's layer sent to its goal with the destroy-effect record of its cell kind.</summary>
public class CollectEffectTests
{
    const string EffectPath = "Tests/CollectEffect";
    const float EffectSeconds = 0.3f;

    static LevelManager Board(HeadlessHost host, string? template, AudioClip? sound)
    {
        Templates.Register(EffectPath, () => new GameObject("CollectEffect"));
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(3, 3),
            "Large Obstacles |[0,0,0,0,1,0]", "TARGETS LO_MULTILAYER:2"));
        LevelManager.THIS = level;
        // Sets what is left by hand, so that a credited layer shows as a drop from 2 to 1.
        level.LC.targets[0] = level.LC.targets[0] with { left = 2 };
        var top = new sqDestroyEffectLayerData { prefabEffectArr = { template }, durationArr = { EffectSeconds }, sfxArr = { sound } };
        // The entry at index 0 is empty and the filled one is at index 1, so the effect appears
        // only if the hit picks index 1.
        level.sqDestroyEffects.Add(new sqDestroyEffectData { sqType = SquareTypes.LO_MULTILAYER, layerData = { new(), top } });
        level.moveID = 1;
        level.features.LargeObstacles.OnSquareHit(level.GetSquare(0, 0)!, false, -1);
        host.Tick(3);
        return level;
    }

    [Fact]
    public void TheLayersEffectStandsInPlaysItsSoundOnceAndCountsAfterItsDuration()
    {
        using var host = new HeadlessHost();
        var sound = Clip(host, "pop");
        SoundPlayer();
        var level = Board(host, EffectPath, sound);
        var effect = GameObject.Find("CollectEffect");

        Assert.NotNull(effect);
        Assert.InRange(Vector3.Distance(level.features.LargeObstacles.largeObstacles[0].look!.transform.position, effect.transform.position), 0, 1e-4f);
        Assert.Equal(1, Plays(host, "pop"));
        // The layer is counted as flying while the goal still stands at 2; both change when the
        // effect ends.
        Assert.Equal((1, 2), (level.nCollectiblesFlying, level.GetTarget(0).left));
        host.TickSeconds(EffectSeconds);

        Assert.Equal((0, 1), (level.nCollectiblesFlying, level.GetTarget(0).left));
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// Covers a record with no path and one whose path was never registered.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Tests/NoSuchEffect")]
    public void ALayerWithoutATemplateFliesItsPicture(string? template)
    {
        using var host = new HeadlessHost();
        var level = Board(host, template, null);

        Assert.Null(GameObject.Find("CollectEffect"));
        Assert.NotNull(GameObject.Find("Collectable"));
        host.TickSeconds(EffectSeconds);
        // After the effect's duration the goal is still at 2, so the fallback follows the
        // picture's flight and not that time.
        Assert.Equal(2, level.GetTarget(0).left);
        host.TickUntil(() => level.nCollectiblesFlying == 0, 300);
        Assert.Equal(1, level.GetTarget(0).left);
    }
}
