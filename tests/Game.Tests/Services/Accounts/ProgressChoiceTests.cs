/*
 * Tests the logic of the two progress choices without a view: selecting a copy, continuing, and
 * the provider's picture and word. A choice starts with nothing selected, and Continue passes the
 * selected record to the callback once and closes the choice. The last test covers the automatic
 * answer used where no popup is shown.
 */
namespace Bistro.Tests.Services.Accounts;

public class ProgressChoiceTests
{
    readonly UserData local = ProgressCopies.Copy(3, 200);
    readonly UserData cloud = ProgressCopies.Copy(7, 50, deviceId: "device-there");
    readonly List<(UserData, IdentityCredential?)> handed = new();

    CompareProgressChoice Choice(IdentityCredential? credential = null) => new(local, cloud, credential, (d, c) => handed.Add((d, c)));

    [Fact]
    public void ContinueIsEnabledOnlyOnceACopyIsChosenAndHandsItOnOnce()
    {
        var choice = Choice(IdentityCredential.Google("token", null));
        Assert.Equal(((3, 200), (7, 50)), (choice.LocalProgress, choice.CloudProgress));

        // Continuing before a selection is ignored and leaves the choice open, so the selections
        // that follow still work.
        choice.Continue();
        Assert.False(choice.ContinueEnabled);
        Assert.Empty(handed);
        choice.SelectLocal();
        choice.SelectCloud();
        Assert.Equal((true, false, true), (choice.ContinueEnabled, choice.LocalSelected, choice.CloudSelected));
        choice.Continue();
        // The second call finds the choice closed and must not hand the copy on again.
        choice.Continue();

        Assert.Equal([(cloud, choice.Credential)], handed);
        Assert.False(choice.IsOpen);
    }

    /// <summary>
    /// Known providers map to picture positions 0 to 2. An unknown id such as "password" has no
    /// picture and falls back to the word "server".
    /// </summary>
    [Theory]
    [InlineData(ProviderIds.Facebook, 0, "facebook")]
    [InlineData(ProviderIds.Google, 1, "google")]
    [InlineData(ProviderIds.Apple, 2, "apple")]
    [InlineData("password", null, "server")]
    public void TheProvidersPictureAndWordFollowTheCredential(string providerId, int? picture, string word)
    {
        var choice = Choice(new IdentityCredential(providerId, "token"));

        Assert.Equal((picture, word), (choice.ProviderPicture, choice.ProviderWord));
    }

    [Fact]
    public void WithoutACredentialThePictureAndMessageStayAsLaidOut()
    {
        var choice = Choice();

        // Null is kept apart from the "server" fallback: it means that there is no credential to
        // name, so the layout is left alone.
        Assert.Equal(((int?)null, (string?)null), (choice.ProviderPicture, choice.ProviderWord));
        Assert.Equal("strChooseProgressMsg", CompareProgressChoice.MessageId);
    }

    [Fact]
    public void TheOtherDeviceChoiceStampsTheChosenCopyWithThisDevice()
    {
        UserData? stored = null;
        var choice = new CompareProgressDevicesChoice(local, cloud, "device-here", d => stored = d);

        choice.SelectCloud();
        choice.Continue();

        Assert.Same(cloud, stored);
        // The copy came in with "device-there" and is stamped in place, so the stored object and
        // cloud are the same instance.
        Assert.Equal((LastLoginDevice.RunningPlatform(), "device-here"), (cloud.LastLoginDetails.Platform, cloud.LastLoginDetails.DeviceId));
    }

    /// <summary>
    /// Levels are compared first, then coins, against the local (3, 200). One extra coin is enough
    /// for the cloud copy, and an exact tie goes to the local one.
    /// </summary>
    [Theory]
    [InlineData(7, 50, true)]
    [InlineData(3, 201, true)]
    [InlineData(3, 200, false)]
    public void WithoutAPopupTheNewerCopyIsTaken(int level, int coins, bool cloudTaken)
    {
        var other = ProgressCopies.Copy(level, coins);
        var choice = new CompareProgressChoice(local, other, null, (d, c) => handed.Add((d, c)));

        new AutomaticAccountPopups().OpenCompareProgress(choice);

        Assert.Same(cloudTaken ? other : local, Assert.Single(handed).Item1);
    }
}
