/*
 * Checks that goal icons can be told apart, comparing the sprites by reference, so two kinds
 * sharing one sprite object fail.
 */
namespace Bistro.Tests.InLevel;

public sealed class GoalArtTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the cases from the enum itself, so a newly added TargetType is tested without
    /// touching this list. NONE and SCORE are left out, as neither is a collected piece.
    /// </summary>
    public static TheoryData<TargetType> CollectedKinds()
    {
        var kinds = new TheoryData<TargetType>();
        foreach (var kind in Enum.GetValues<TargetType>())
            if (kind is not (TargetType.NONE or TargetType.SCORE)) kinds.Add(kind);
        return kinds;
    }

    // The star stands for the score goal only: every collected kind shows what the player collects.
    [Theory]
    [MemberData(nameof(CollectedKinds))]
    public void EveryCollectedKindHasAPictureOfItsOwn(TargetType kind) =>
        Assert.NotSame(ArtKit.Ui("star"), GoalArt.Icon(kind));

    [Theory]
    [InlineData(TargetType.LO_MULTILAYER, TargetType.LO_MULTISTAGE)]
    [InlineData(TargetType.SI_SINGLESTAGE, TargetType.SI_MULTISTAGE)]
    [InlineData(TargetType.DC_01, TargetType.DC_02)]
    public void NeighbouringKindsLookApart(TargetType one, TargetType other) =>
        Assert.NotSame(GoalArt.Icon(one), GoalArt.Icon(other));
}
