/*
 * Changes the live record through a RecordFixture and compares the count of cloud pushes before,
 * during and after suppression, then checks how SetFactoryName trims, strips and cuts a name.
 */
namespace Bistro.Tests.Data;

/// <summary>What the record sends out while the settings sign out or delete the profile, and the player name it keeps.</summary>
public sealed class ResetWritesTests : IDisposable
{
    readonly RecordFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void NoSaveReplacesTheCloudCopyWhileCloudWritesAreSuppressed()
    {
        fx.Record.AddCoins(5);
        int pushes = fx.Saves;

        fx.Manager.CloudWritesSuppressed = true;
        fx.Record.AddCoins(5);
        // Clearing is done between two coin changes, so neither a save before it nor one after it
        // may push.
        fx.Manager.ClearLocalGameData();
        fx.Record.AddCoins(5);
        Assert.Equal(pushes, fx.Saves);

        fx.Manager.CloudWritesSuppressed = false;
        fx.Record.AddCoins(5);
        Assert.Equal(pushes + 1, fx.Saves);
    }

    [Theory]
    [InlineData("  Marta  ", "Marta")]
    [InlineData("Ma\u0007r\tta\n", "Marta")]
    [InlineData("Chef Ann", "Chef Ann")]
    public void TheNameIsKeptAsTheServerKeepsIt(string given, string kept)
    {
        fx.Record.SetFactoryName(given);

        Assert.Equal(kept, fx.Record.FactoryName);
    }

    [Fact]
    public void ALongNameIsCutToTheServersLength()
    {
        // The emoji takes two chars, so a cut after 64 chars would keep half of it; the expected
        // name drops it whole.
        fx.Record.SetFactoryName(new string('a', 63) + "\U0001F600" + "b");

        Assert.Equal(new string('a', 63), fx.Record.FactoryName);
    }
}
