/*
 * Checks the version comparison, the platform names, the dot removal and the installed-app queries
 * of Util. Except for the platform name, which is read from Application inside a headless host,
 * the results depend on the arguments alone.
 */
namespace Bistro.Tests.Shell;

public class UtilPlatformTests
{
    /// <summary>
    /// Parts compare as numbers, so 10 beats 9, and missing parts count as zero. A pair with an
    /// unreadable part decides nothing: 2.x.5 against 2.3.4 is settled by 5 over 4.
    /// </summary>
    [Theory]
    [InlineData("2.0", "2.0.1", -1)]
    [InlineData("2.0.1", "2.0", 1)]
    [InlineData("2.10", "2.9", 1)]
    [InlineData("2.0.0", "2", 0)]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("2.x.5", "2.3.4", 1)]
    [InlineData("2.3.4", "2.x.5", -1)]
    [InlineData("2.x", "2.5", 0)]
    [InlineData("1.9.9", "2.0.0", -1)]
    [InlineData(" 3.1", "3.01", 0)]
    [InlineData("", "1", 0)]
    public void IsVersionLater_compares_part_by_part(string v1, string v2, int expected)
    {
        Assert.Equal(expected, Util.IsVersionLater(v1, v2));
    }

    [Theory]
    [InlineData("ios", "ios")]
    [InlineData("android", "android")]
    [InlineData("editor", "editor")]
    [InlineData("linux", "editor")]
    [InlineData("", "editor")]
    public void GetCustomPlatformName_maps_the_platform(string platform, string expected)
    {
        using var host = new HeadlessHost();
        Application.platform = platform;
        Assert.Equal(expected, Util.GetCustomPlatformName());
    }

    [Theory]
    [InlineData("1.2.3", "123")]
    [InlineData("...", "")]
    [InlineData("abc", "abc")]
    public void RemoveDotsFromString_drops_every_dot(string input, string expected)
    {
        Assert.Equal(expected, Util.RemoveDotsFromString(input));
    }

    [Fact]
    public void An_app_the_platform_does_not_list_is_not_installed()
    {
        Assert.False(Util.IsAndroidAppInstalled("com.example.other"));
        Assert.False(Util.IsIosAppInstalled("other://"));
    }
}
