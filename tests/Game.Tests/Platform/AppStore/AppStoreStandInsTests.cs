/*
 * Checks the review flow, whose info is good for one launch on the client that gave it, and the
 * installed-app list, a text file with one package id per line. The list tests write that file
 * themselves or name a path that does not exist.
 */
namespace Bistro.Tests.Platform.AppStore;

/// <summary>The desktop's in-app review and installed-app list.</summary>
public sealed class AppStoreStandInsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("bistro-apps-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task AReviewFlowLaunchesOnceAndOnlyWhenThisClientGaveIt()
    {
        var review = new LocalInAppReview();
        var info = await review.RequestReviewFlowAsync();

        await review.LaunchReviewFlowAsync(info);

        await Assert.ThrowsAsync<InvalidOperationException>(() => review.LaunchReviewFlowAsync(info));
        await Assert.ThrowsAsync<InvalidOperationException>(() => new LocalInAppReview().LaunchReviewFlowAsync(info));
    }

    /// <summary>
    /// Ids match whole, so "com.maker" is not found through "com.maker.garden". Spaces around
    /// "com.maker.farm" are trimmed, and the blank line does not make an empty id count as
    /// installed.
    /// </summary>
    [Theory]
    [InlineData("com.maker.garden", true)]
    [InlineData("com.maker.farm", true)]
    [InlineData("com.maker.old", false)]
    [InlineData("com.maker", false)]
    [InlineData("", false)]
    public void TheListedPackagesCountAsInstalledWithoutCommentsOrBlanks(string packageId, bool installed)
    {
        var path = Path.Combine(folder, LocalInstalledApps.FileName);
        File.WriteAllLines(path, ["# installed by hand", "com.maker.garden", "", "  com.maker.farm  ", "#com.maker.old"]);

        Assert.Equal(installed, new LocalInstalledApps(path).IsInstalled(packageId));
    }

    /// <summary>
    /// Even the folder is missing here, and the answer is still false rather than an exception.
    /// </summary>
    [Fact]
    public void WithoutTheListNothingIsInstalled() =>
        Assert.False(new LocalInstalledApps(Path.Combine(folder, "missing", LocalInstalledApps.FileName)).IsInstalled("com.maker.garden"));
}
