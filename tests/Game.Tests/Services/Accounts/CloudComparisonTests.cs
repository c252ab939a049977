/*
 * Tests the choice between the local save and a cloud copy as a table, with the local side fixed
 * at level 5 and 100 coins. Each row feeds one cloud copy and a read-error flag to
 * CloudComparison.Decide and names the decision it expects.
 */
namespace Bistro.Tests.Services.Accounts;

public class CloudComparisonTests
{
    static readonly UserData Local = ProgressCopies.Copy(level: 5, coins: 100);

    /// <summary>
    /// Rows show the precedence. An error keeps the local save even against level 9; then comes a
    /// missing copy, then a different device, and only then progress. Level outranks coins, and
    /// coins break a tie: 5/101 takes the cloud, while 5/100 and 5/99 write the local save.
    /// </summary>
    public static TheoryData<string, UserData?, bool, CloudSyncDecision> Rules => new()
    {
        { "a failed or timed-out read", ProgressCopies.Copy(9, 900), true, CloudSyncDecision.KeepLocal },
        { "no cloud copy", null, false, CloudSyncDecision.WriteLocalToCloud },
        { "another platform, even behind", ProgressCopies.Copy(2, 0, LastLoginDevice.IosPlatform), false, CloudSyncDecision.AskDifferentDevice },
        { "another device id, even behind", ProgressCopies.Copy(2, 0, deviceId: "device-there"), false, CloudSyncDecision.AskDifferentDevice },
        { "an empty device id on this platform, ahead", ProgressCopies.Copy(6, 0, deviceId: ""), false, CloudSyncDecision.TakeCloud },
        { "an empty device id on this platform, behind", ProgressCopies.Copy(4, 900, deviceId: ""), false, CloudSyncDecision.WriteLocalToCloud },
        { "a higher level with fewer coins", ProgressCopies.Copy(6, 10), false, CloudSyncDecision.TakeCloud },
        { "the same level with more coins", ProgressCopies.Copy(5, 101), false, CloudSyncDecision.TakeCloud },
        { "the same level and coins", ProgressCopies.Copy(5, 100), false, CloudSyncDecision.WriteLocalToCloud },
        { "the same level with fewer coins", ProgressCopies.Copy(5, 99), false, CloudSyncDecision.WriteLocalToCloud },
        { "a lower level with more coins", ProgressCopies.Copy(4, 9000), false, CloudSyncDecision.WriteLocalToCloud },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheFirstRuleThatAppliesDecides(string why, UserData? cloud, bool hasError, CloudSyncDecision expected)
    {
        // Compared by hand because Assert.True accepts a message, so a failing row reports its
        // reason.
        Assert.True(CloudComparison.Decide(Local, cloud, hasError) == expected, why);
    }
}
