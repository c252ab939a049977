using System.Globalization;

namespace Bistro.Server;

/// <summary>
/// "admin grant PLAYER_ID" and "admin revoke PLAYER_ID": gives or withdraws the administration
/// operations of the player's backend user, on the storage the configuration names (the same
/// options as the server's), while the servers run.
/// </summary>
static class AdminCommand
{
    public static int Run(string[] args)
    {
        if (args.Length < 2 || args[0] is not ("grant" or "revoke") || !long.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out long player))
        {
            Console.Error.WriteLine(ServerConfiguration.Usage);
            return 2;
        }
        var options = args[2..];
        var (server, errors) = ServerConfiguration.Read(ServerConfiguration.Build(options), options);
        if (errors.Count > 0)
        {
            foreach (var error in errors) Console.Error.WriteLine(error);
            return 2;
        }
        return Set(server, player, args[0] == "grant");
    }

    /// <summary>0 once set, 1 when there is no such player.</summary>
    public static int Set(ServerOptions options, long player, bool isAdministrator)
    {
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
