namespace Bistro.Server;

/// <summary>
/// "admin grant PLAYER_ID" and "admin revoke PLAYER_ID" (see <see cref="ServerCommandLine"/>): gives or
/// withdraws the administration operations of the player's backend user, on the storage the
/// configuration names (the same options as the server's), while the servers run.
/// </summary>
static class AdminCommand
{
    /// <summary>0 once set, 1 when there is no such player or, on SQLite, no database in the data folder.</summary>
    public static int Set(ServerOptions options, long player, bool isAdministrator)
    {
        if (options.Postgres == null && !File.Exists(Path.Combine(options.DataFolder, BackendDatabase.FileName)))
        {
            Console.Error.WriteLine($"There is no game server database in {options.DataFolder}.");
            return 1;
        }
        var storage = ServerStorage.Open(options);
        try
        {
            using var db = storage.Open();
            if (!Administrators.Set(db, player, isAdministrator))
            {
                Console.Error.WriteLine($"There is no player {player}.");
                return 1;
            }
            Console.WriteLine($"Player {player} {(isAdministrator ? "is now" : "is no longer")} an administrator.");
            return 0;
        }
        finally
        {
            (storage as IDisposable)?.Dispose();
        }
    }
}
