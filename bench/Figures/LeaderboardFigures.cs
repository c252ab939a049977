using System.Data.Common;
using Bistro.Game.Services;
using Bistro.Platform;
using Bistro.Server;
using Microsoft.Data.Sqlite;

namespace Bistro.Bench;

/// <summary>
/// The boards with a million posted scores, on SQLite and on PostgreSQL: one "GetLeaderboard" through
/// the game-server client and the local backend (the first 100 of the world and country boards with
/// the player's own entries and ranks, the friends and the clan boards), and one "SetScore" of the
/// same player. The scores are written straight into the tables: stars from 0 to 192 spread over 20
/// countries; the player stands in the middle of both boards.
/// </summary>
public static class LeaderboardFigures
{
    const int Scores = 1_000_000, WarmUp = 20, Runs = 300;
    const string Identity = "bench-leaderboard";
    const string Countries = "DEESFRITGBUSNLPLSEATCHBEDKNOFIPTIEGRCZHU";

    public static void Print()
    {
        Measure("sqlite", null);
        var cluster = TemporaryPostgresCluster.Instance;
        if (cluster == null) Figure.Unavailable("leaderboard postgresql", TemporaryPostgresCluster.Missing ?? "no cluster");
        else Measure("postgresql", cluster.NewDatabase());
    }

    static void Measure(string storageName, string? postgres)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bistro-bench-leaderboard-" + Guid.NewGuid().ToString("N"));
        using var storage = postgres == null ? null : new PostgresBackendStorage(postgres);
        try
        {
            var server = new LocalBackend(folder, new LocalBackendOptions { Storage = storage });
            var device = new LocalBackendContext(server, folder);
            var user = device.Authentication.RegisterAsync(Identity, server.Tokens.Issue(Identity)).GetAwaiter().GetResult();
            device.UpdateStoredUser(user);
            var client = new GameServerClient(device);
            client.InsertNewUser("Bench Bistro").GetAwaiter().GetResult();
            using (var db = storage?.Open() ?? new BackendDatabase(folder).Open()) Seed(db, postgres != null);
            void Post() => client.SetScore("leaderboards.Global", "DE", "leaderboards.ClanLB", "", 0, "Bench Bistro", 96, 33, "", "", "", 0).GetAwaiter().GetResult();
            Post();
            var read = client.GetLeaderboard(user.Id, "leaderboards.Global", "CountryLB_DE", "leaderboards.ClanLB").GetAwaiter().GetResult()!;
            Figure.Print($"leaderboard {storageName}, {Scores:N0} scores: the player's world rank", read.selfWorld!.rank, "");
            Figure.PrintMedianAndSpread($"leaderboard {storageName}, {Scores:N0} scores: read boards and own ranks", Figure.Times(() =>
                client.GetLeaderboard(user.Id, "leaderboards.Global", "CountryLB_DE", "leaderboards.ClanLB").GetAwaiter().GetResult(), WarmUp, Runs));
            Figure.PrintMedianAndSpread($"leaderboard {storageName}, {Scores:N0} scores: post a score", Figure.Times(Post, WarmUp, Runs));
            device.StopAsync().GetAwaiter().GetResult();
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Writes the million scores and their counts per board and score, then lets the database gather its statistics.</summary>
    static void Seed(DbConnection db, bool postgres)
    {
        var numbers = postgres
            ? $"generate_series(1, {Scores}) AS n(i)"
            : $"(WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Scores}) SELECT i FROM n) AS n";
        using var transaction = db.BeginTransaction();
        db.Execute($"""
            INSERT INTO board_scores (user_id, country, score, reached_ms, alias, level, facebook_id)
            SELECT 100000000 + i, substr('{Countries}', (i % 20) * 2 + 1, 2), CAST(i AS BIGINT) * 7919 % 193, i, 'Player ' || i, CAST(i AS BIGINT) * 7919 % 193 / 3 + 1, ''
            FROM {numbers}
            """);
        db.Execute("""
            INSERT INTO board_score_counts (board, score, players)
            SELECT 'leaderboards.Global', score, COUNT(*) FROM board_scores WHERE user_id >= 100000000 GROUP BY score
            ON CONFLICT (board, score) DO UPDATE SET players = board_score_counts.players + excluded.players
            """);
        db.Execute("""
            INSERT INTO board_score_counts (board, score, players)
            SELECT 'CountryLB_' || country, score, COUNT(*) FROM board_scores WHERE user_id >= 100000000 GROUP BY country, score
            ON CONFLICT (board, score) DO UPDATE SET players = board_score_counts.players + excluded.players
            """);
        transaction.Commit();
        db.Execute("ANALYZE");
    }
}
