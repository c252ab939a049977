/*
 * Checks the idle animation of pieces by sampling the transform of their sprite while the host
 * ticks. A rainbow swings to both sides at constant size, other powerups narrow and stretch
 * without turning, and a plain piece does not move. Resting sizes are mostly read from a plain
 * piece, because a powerup's own size may already be changing. The last tests cover pieces that
 * become powerups in place and powerups that have fallen.
 */
namespace Bistro.Tests.Pieces;

public class IdleMotionTests
{
    /// <summary>
    /// Cell 0,0 holds the rainbow and 2,2 a plain piece used as the reference for size. The cells
    /// named in the breathing test hold the other powerups.
    /// </summary>
    static readonly string[] Board = ["R* Gx B", "Gt B| Rf", "B- R G"];

    /// <summary>The look's transform of the piece on a cell, sampled every tenth of a second for some seconds.</summary>
    static List<(float angle, Vector3 scale)> Samples(HeadlessHost host, Item piece, float seconds)
    {
        var look = piece.sprRenderer!.transform;
        var samples = new List<(float, Vector3)>();
        for (float t = 0; t < seconds; t += 0.1f)
        {
            host.TickSeconds(0.1f);
            float z = look.localEulerAngles.Z;
            // Euler angles may come back as 0 to 360, so a swing to the other side is mapped to a
            // negative angle: 350 becomes -10.
            samples.Add((z > 180 ? z - 360 : z, look.localScale));
        }
        return samples;
    }

    [Fact]
    public void TheRainbowWobblesToEitherSideWithinItsAmplitudeAndKeepsItsSize()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(Board);
        var rainbow = level.At("0,0");
        var rest = rainbow.sprRenderer!.transform.localScale;
        var samples = Samples(host, rainbow, 4.5f);
        // The swing must come close to its full amplitude and may pass it by no more than
        // rounding, so too weak a motion fails as well.
        Assert.InRange(samples.Max(s => s.angle), 9f, rainbow.rainbowIdleAmp + 0.01f);
        Assert.InRange(samples.Min(s => s.angle), -rainbow.rainbowIdleAmp - 0.01f, -9f);
        Assert.All(samples, s => Assert.Equal(rest, s.scale));
    }

    [Theory]
    [InlineData("1,0")]
    [InlineData("0,1")]
    [InlineData("1,1")]
    [InlineData("2,1")]
    [InlineData("0,2")]
    public void APowerupBreathesNarrowerAndTallerByAtMostItsDepthAndBack(string cell)
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(Board);
        var rest = level.At("2,2").sprRenderer!.transform.localScale;
        var samples = Samples(host, level.At(cell), 8f);
        // Samples are a tenth of a second apart and can miss the exact extreme, so the tolerance
        // is wider towards the resting size than beyond it.
        Assert.InRange(samples.Min(s => s.scale.X), rest.X * (1 - Item.BreathDepth) - 1e-4f, rest.X * (1 - Item.BreathDepth) + 2e-3f);
        Assert.InRange(samples.Max(s => s.scale.Y), rest.Y * (1 + Item.BreathDepth) - 2e-3f, rest.Y * (1 + Item.BreathDepth) + 1e-4f);
        // What the width loses the height gains, so their sum stays constant throughout the
        // breath.
        Assert.All(samples, s => Assert.Equal(rest.X + rest.Y, s.scale.X + s.scale.Y, 3));
        // Skips to the first clearly narrowed sample and then looks for a nearly full width after
        // it. This proves that the piece comes back and does not just shrink once.
        Assert.Contains(samples.SkipWhile(s => s.scale.X > rest.X * 0.96f), s => s.scale.X > rest.X * 0.995f);
        Assert.All(samples, s => Assert.Equal(0f, s.angle));
    }

    [Fact]
    public void APlainPieceStandsStill()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(Board);
        var plain = level.At("2,2");
        var rest = plain.sprRenderer!.transform.localScale;
        Assert.All(Samples(host, plain, 3f), s => Assert.Equal((0f, rest), s));
    }

    /// <summary>Whether the look's angle or size changed across the samples.</summary>
    static bool Moves(List<(float angle, Vector3 scale)> samples) =>
        samples.Max(s => s.angle) - samples.Min(s => s.angle) > 1 || samples.Max(s => s.scale.X) - samples.Min(s => s.scale.X) > 1e-3f;

    [Theory]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPPED)]
    [InlineData(ItemsTypes.EXPLOSIVE)]
    [InlineData(ItemsTypes.RAINBOW)]
    [InlineData(ItemsTypes.FIRECRACKER)]
    public void APlainPieceTurnedIntoAPowerupWhereItStandsIdles(ItemsTypes kind)
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(Board);
        var piece = level.At("2,2");

        piece.nextType = kind;
        // ChangeType turns the piece into the kind stored in nextType, so that field has to be set
        // first.
        piece.ChangeType(false, false);
        host.TickSeconds(1);

        Assert.Equal(kind, piece.currentType);
        Assert.True(Moves(Samples(host, piece, 5f)));
    }

    [Fact]
    public void APowerupGoesOnBreathingAfterItFellFromItsRestingSize()
    {
        using var host = new HeadlessHost();
        // The three R pieces below the stripe match and clear, so the stripe drops from row 0 to
        // row 3.
        var level = MatchBoard.Build(["B- G", "R G", "R Y", "R G"]);
        var stripe = level.At("0,0");
        var rest = level.At("1,0").sprRenderer!.transform.localScale;

        level.FindMatches();
        host.TickUntil(() => !level.bFallDownInProgress, 900);

        Assert.Same(stripe, level.At("0,3"));
        var samples = Samples(host, stripe, 8f);
        Assert.True(Moves(samples));
        // The widest sample must be the normal resting width. If breathing took a size from the
        // middle of the fall as its base, this would be off.
        Assert.InRange(samples.Max(s => s.scale.X), rest.X * 0.995f, rest.X + 1e-4f);
    }
}
