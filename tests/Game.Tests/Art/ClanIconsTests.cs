/*
 * Checks how a stored badge name becomes a picture and that the badge list agrees with its
 * numbering. IconFor must accept whatever text it is given, and malformed, out-of-range or missing
 * names all end at the first badge.
 */
namespace Bistro.Tests.Art;

/// <summary>The clan badges: a badge name picks its picture by number, anything else the first, and every badge is a picture of its own.</summary>
public class ClanIconsTests
{
    /// <summary>
    /// The accepted numbers run from 1 to 12: 0, 13 and -2 fall back, as do trailing characters
    /// ("2x") and a path before a valid name.
    /// </summary>
    [Theory]
    [InlineData("clan_badge_3", "clan_badge_3")]
    [InlineData("clan_badge_12", "clan_badge_12")]
    [InlineData("clan_badge_1", "clan_badge_1")]
    [InlineData("clan_badge_0", "clan_badge_1")]
    [InlineData("clan_badge_", "clan_badge_1")]
    [InlineData("", "clan_badge_1")]
    [InlineData(null, "clan_badge_1")]
    [InlineData("clan_badge_13", "clan_badge_1")]
    [InlineData("clan_badge_-2", "clan_badge_1")]
    [InlineData("clan_badge_2x", "clan_badge_1")]
    [InlineData("../../Popups/clan_badge_2", "clan_badge_1")]
    public void ABadgeNamePicksItsPictureByNumberAndAnyOtherTheFirst(string? badge, string shown)
    {
        using var host = new HeadlessHost();
        Assert.Equal(shown, ClanIconsSO.IconFor(badge).ImageName);
    }

    [Fact]
    public void TheBadgesAreInNumberOrderEachWithAPictureOfItsOwn()
    {
        using var host = new HeadlessHost();
        var icons = ClanIconsSO.ClanIcons;

        // Position and number are tied together: the badge at index n must be named n + 1, so
        // inserting one in the middle breaks this.
        Assert.Equal(Enumerable.Range(1, icons.Count).Select(n => "clan_badge_" + n), icons.Select(i => i.ImageName));
        Assert.Equal(icons.Count, icons.Select(i => i.Sprite).Distinct().Count());
        // Index 2 is badge 3, and the lookup must return the listed sprite itself, not a second
        // drawing of it.
        Assert.Same(icons[2].Sprite, ClanIconsSO.IconFor("clan_badge_3").Sprite);
    }
}
