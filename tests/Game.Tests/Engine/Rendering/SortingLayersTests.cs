/*
 * Checks how the sorting layer list is set, completed and refused. The list is static, so each
 * test works under a HeadlessHost and relies on a new host starting from Default alone.
 */
namespace Bistro.Tests.Engine.Rendering;

public class SortingLayersTests
{
    [Theory]
    [InlineData(new[] { "Back", "UI" }, new[] { "Default", "Back", "UI" })]
    [InlineData(new[] { "Back", "Default", "UI" }, new[] { "Back", "Default", "UI" })]
    [InlineData(new string[0], new[] { "Default" })]
    public void Default_is_always_a_layer_and_goes_first_when_unnamed(string[] given, string[] expected)
    {
        using var host = new HeadlessHost();
        SortingLayers.Set(given);
        Assert.Equal(expected, SortingLayers.Names);
        // An unknown name gets Default's index, which need not be 0: with Back, Default, UI it is
        // 1.
        Assert.Equal(Array.IndexOf(expected, "Default"), SortingLayers.SortIndex("no such layer"));
    }

    public static TheoryData<string[]> BadLists => new() { new[] { "UI", "UI" }, new[] { "UI", "" } };

    [Theory, MemberData(nameof(BadLists))]
    public void Duplicate_or_empty_names_are_refused_and_the_old_list_stays(string[] given)
    {
        using var host = new HeadlessHost();
        SortingLayers.Set(["Back"]);
        Assert.Throws<ArgumentException>(() => SortingLayers.Set(given));
        // "UI" comes first in both bad lists, so applying names one by one before checking them
        // would show here.
        Assert.Equal(["Default", "Back"], SortingLayers.Names);
    }

    [Fact]
    public void A_new_host_starts_with_only_the_default_layer()
    {
        // The first host is disposed before the second is made, so a "Back" left behind would
        // show.
        using (new HeadlessHost()) SortingLayers.Set(["Back"]);
        using var host = new HeadlessHost();
        Assert.Equal(["Default"], SortingLayers.Names);
    }
}
