/*
 * Checks how Reaches decides from a change's JSON text whether it is meant for a given user.
 */
namespace Bistro.Tests.Platform;

/// <summary>Which players a live change is for.</summary>
public sealed class BackendChangesTests
{
    /// <summary>
    /// Without a "to" the change is for everyone, even when the JSON is no object; a "to" that is
    /// empty, malformed or cut short reaches nobody.
    /// </summary>
    [Theory]
    [InlineData("""{"added":["launch"]}""", 7, true)]
    [InlineData("""{"to":[3,7],"message":{}}""", 7, true)]
    [InlineData("""{"to":[3,8],"message":{}}""", 7, false)]
    [InlineData("""{"to":[]}""", 7, false)]
    [InlineData("""{"to":"7"}""", 7, false)]
    [InlineData("""{"to":["7"]}""", 7, false)]
    [InlineData("""{"to":[7""", 7, false)]
    [InlineData("""[7]""", 7, true)]
    public void AChangeThatNamesItsPlayersIsOnlyForThem(string json, long user, bool reaches)
    {
        Assert.Equal(reaches, BackendChanges.Reaches(json, user));
        // Asking again must not alter the answer.
        Assert.Equal(reaches, BackendChanges.Reaches(json, user));
        Assert.False(BackendChanges.Reaches("""{"to":[1]}""", user));
    }
}
