/*
 * Runs the real executable twice on one temporary data folder, then opens the database it left
 * there and counts the simulated clans and players. Play must finish before Count is called, since
 * the counts are read from what the ended process stored. Each test instance has a folder of its
 * own, which Dispose removes.
 */
using System.Globalization;
using Bistro.Platform;
using Microsoft.Data.Sqlite;

namespace Bistro.Tests.App;

/// <summary>The real executable on its in-process backend: its world has the sample community, seeded once.</summary>
public sealed class GameCommunityTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("bistro-community").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after they are disposed, which can
        // make the delete below fail.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    void Play()
    {
        using var game = DataFolderProcessTests.Start("dotnet", DataFolderProcessTests.Executable(), "--headless", "--frames", "30", "--data-dir", folder);
        // Started before the wait so that the child cannot block on a full pipe; the text becomes
        // the failure message.
        var said = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000));
        Assert.True(game.ExitCode == 0, said.Result);
    }

    long Count(string sql)
    {
        using var database = new BackendDatabase(Path.Combine(folder, "services"));
        using var db = database.Open();
        return Convert.ToInt64(db.Scalar(sql), CultureInfo.InvariantCulture);
    }

    [Fact]
    public void TheGamesOwnWorldStartsWithTheSampleCommunityAndKeepsItAcrossStarts()
    {
        Play();
        // The second start uses the same folder, so seeding that added its rows again would raise
        // the counts above 6 and 40.
        Play();

        Assert.Equal(6, Count("SELECT COUNT(*) FROM clans WHERE simulated = 1"));
        Assert.Equal(40, Count("SELECT COUNT(*) FROM players WHERE simulated = 1"));
    }
}
