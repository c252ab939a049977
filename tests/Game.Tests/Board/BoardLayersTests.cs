namespace Bistro.Tests.Board;

public sealed class BoardLayersTests : IDisposable
{
    readonly IReadOnlyList<string> before = SortingLayers.Names.ToList();

    public void Dispose() => SortingLayers.Set(before);

    // Pieces flying to the HUD draw on the front layer, so it must lie in front of the board whatever was set up before.
    [Theory]
    [InlineData(new[] { "Default" }, new[] { "Default", "Cells", "Hidden", "Blocks", "Pieces", "Cover", "Marks", "UI" })]
    [InlineData(new[] { "Default", "UI" }, new[] { "Default", "Cells", "Hidden", "Blocks", "Pieces", "Cover", "Marks", "UI" })]
    [InlineData(new[] { "Background", "Default", "Pieces", "Effects" }, new[] { "Background", "Default", "Effects", "Cells", "Hidden", "Blocks", "Pieces", "Cover", "Marks", "UI" })]
    [InlineData(new[] { "Default", "Cells", "Hidden", "Blocks", "Pieces", "Cover", "Marks" }, new[] { "Default", "Cells", "Hidden", "Blocks", "Pieces", "Cover", "Marks", "UI" })]
    public void TheBoardLayersThenTheFrontLayerFollowTheOthers(string[] given, string[] expected)
    {
        SortingLayers.Set(given);
        BoardLayers.Ensure();
        Assert.Equal(expected, SortingLayers.Names);
    }
}
