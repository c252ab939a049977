/*
 * Checks the texts and switches behind the settings screen: the mailto address and body of a
 * support mail, the version line, and the music and sound switches. The mail and format tests call
 * static functions with plain arguments, while the tests of the player's skill points and of the
 * switches go through Prefs. xUnit constructs the class anew for each test, so a test has its own
 * HeadlessHost, and Dispose ends it.
 */
namespace Bistro.Tests.Shell.Settings;

/// <summary>The support mail's address and body, and the version line.</summary>
public sealed class SettingsTextsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Bistro support", "Bistro%20support")]
    [InlineData("a+b & c=d?", "a%2Bb%20%26%20c%3Dd%3F")]
    [InlineData("Größe\nline", "Gr%C3%B6%C3%9Fe%0Aline")]
    public void MailTextsAreEscapedAsAFormWithSpacesAsPercent20(string text, string escaped) => Assert.Equal(escaped, SupportMail.Escape(text));

    [Fact]
    public void TheAddressNamesTheRecipientWithTheEscapedSubjectAndBody() =>
        Assert.Equal("mailto:help@x.example?subject=Hi%20there&body=One%20%2B%20two",
            SupportMail.Address("help@x.example", "Hi there", "One + two"));

    /// <summary>
    /// Keeps the last seven lines of the body, so that index 0 is the player, 2 the version and 4
    /// to 6 the segment, server id and country. Text before them is not checked; a body of fewer
    /// than seven lines would throw here.
    /// </summary>
    static string[] Lines(string body) => body.Split('\n')[^7..];

    [Fact]
    public void WithoutAnIdentityUserTheBodySaysNotSyncedAndNotAvailable()
    {
        // Segment, server id and country get real values, so the NA lines show that the null user
        // id alone overrides them.
        var lines = Lines(SupportMail.Body(null, eUserSegment.SEGMENT_C, 42, "DE"));

        Assert.Equal("Player: NOT SYNCED", lines[0]);
        Assert.Equal(["Segment: NA", "Server id: NA", "Country: NA"], lines[4..]);
        Assert.Equal("Version: " + Application.version, lines[2]);
    }

    [Theory]
    [InlineData(42, "Server id: 42")]
    [InlineData(0, "Server id: NA")]
    [InlineData(-1, "Server id: NA")]
    public void WithAnIdentityUserTheBodyNamesThePlayer(long backendUserId, string serverLine)
    {
        var lines = Lines(SupportMail.Body("uid-3", eUserSegment.SEGMENT_C, backendUserId, "DE"));

        Assert.Equal(["Player: uid-3", "Segment: SEGMENT_C", serverLine, "Country: DE"], [lines[0], .. lines[4..]]);
    }

    [Theory]
    [InlineData(eUserSegment.SEGMENT_B, 250, "v1.2.3_B_250_exp_var")]
    [InlineData(eUserSegment.NONE, 0, "v1.2.3_NONE_0_exp_var")]
    public void TheVersionLineJoinsVersionSegmentSkillAndExperiment(eUserSegment segment, int skill, string line) =>
        Assert.Equal(line, VersionLine.Format("1.2.3", segment, skill, "exp", "var"));

    [Fact]
    public void ThePlayersVersionLineReadsTheStoredSkillPointsWithZeroWhenAbsent()
    {
        Assert.StartsWith($"v{Application.version}_NONE_0_", VersionLine.ForPlayer(null), StringComparison.Ordinal);
        Prefs.SetInt(VersionLine.SkillPointsKey, 310);
        Assert.StartsWith($"v{Application.version}_NONE_310_", VersionLine.ForPlayer(null), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSwitchesStoreTheVolumesAndShowMutedWithoutAStoredOne()
    {
        // Nothing is stored yet, and a missing volume has to read as muted.
        Assert.True(SoundSwitches.MusicMuted && SoundSwitches.SoundMuted);

        SoundSwitches.SetMusicMuted(false);
        SoundSwitches.SetSoundMuted(false);
        Assert.Equal((1f, 1f), (Prefs.GetFloat(MusicBase.MusicKey), Prefs.GetFloat(SoundBase.SoundKey)));
        Assert.False(SoundSwitches.MusicMuted || SoundSwitches.SoundMuted);

        SoundSwitches.SetMusicMuted(true);
        SoundSwitches.SetSoundMuted(true);
        // With -1 as the default, a missing key cannot pass for a stored 0.
        Assert.Equal((0f, 0f), (Prefs.GetFloat(MusicBase.MusicKey, -1), Prefs.GetFloat(SoundBase.SoundKey, -1)));
    }
}
