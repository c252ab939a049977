using System.Collections;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Bistro.Server;

/// <summary>
/// The game server's command line: serve, or "admin grant|revoke PLAYER_ID", with the named options and any
/// configuration key as --Key=value (see <see cref="ServerConfiguration"/>); --help lists them and the environment
/// variables, --version prints the version. A bad or unknown option, or an unsound configuration, is refused (exit 2).
/// </summary>
public sealed class ServerCommandLine
{
    public delegate int Serve(ServerOptions options, IConfiguration configuration);
    public delegate int Administer(ServerOptions options, long player, bool isAdministrator);

    const string Grant = "grant";
    const string Revoke = "revoke";
    const string PlayerIdRefusal = "admin takes a player id, a whole number from 1 to 9223372036854775807";

    readonly Option<string?> url = Recursive(CommandLineOption.Text("--url", "URL",
        $"Where it listens (default {ServerOptions.DefaultUrl}); another address only behind a proxy that adds TLS", "--url takes an http address"));
    readonly Option<string?> dataDir = Recursive(CommandLineOption.Text("--data-dir", "DIR",
        "Its data folder: the SQLite database, remote configuration, file store and analytics", "--data-dir takes a folder"));
    readonly Option<string?> postgres = Recursive(CommandLineOption.Text("--postgres", "CONNECTION",
        "Keep the data on PostgreSQL instead of SQLite (or set BISTRO_SERVER_POSTGRES, off the command line)", "--postgres takes a connection setting"));
    readonly Option<bool> providerAccounts = Recursive(CommandLineOption.Flag("--provider-accounts",
        "Serve the outside providers' stand-in accounts (a development server only: anyone who reaches it may sign in as them)"));
    readonly Argument<bool> grant = new("grant|revoke")
    {
        Description = "Give or withdraw the administration operations",
        CustomParser = result => result.Tokens is [{ Value: Grant or Revoke } token] ? token.Value == Grant : Refused<bool>(result, $"admin takes {Grant} or {Revoke}"),
    };
    readonly Argument<long> player = new("PLAYER_ID")
    {
        Description = "The player's backend user id",
        CustomParser = result => result.Tokens is [var token] && long.TryParse(token.Value, NumberStyles.None, CultureInfo.InvariantCulture, out long id) && id > 0
            ? id : Refused<long>(result, PlayerIdRefusal),
    };
    readonly Argument<string[]> keys = Keys();
    readonly Argument<string[]> adminKeys = Keys();
    readonly Command admin;
    readonly Command command;

    /// <summary>Stands for the process's environment variables when set.</summary>
    public IDictionary? Environment { get; init; }
    /// <summary>The folder of appsettings.json; the program's own folder when null.</summary>
    public string? SettingsFolder { get; init; }

    public ServerCommandLine()
    {
        admin = new Command("admin", "Give or withdraw a player's administration operations, on the storage the same options name, while the servers run")
        {
            grant, player, adminKeys,
        };
        command = new Command("Bistro.Server", "The game server: the backend that games on many machines share.")
        {
            url, dataDir, postgres, providerAccounts, keys, admin,
        };
        CommandLineProgram.AddHelpAndVersion(command, ServerHelpSections.All, typeof(ServerCommandLine).Assembly);
    }

    /// <summary>Help or the version (exit 0), a refusal (exit 2), or <paramref name="serve"/> or <paramref name="administer"/> with the options.</summary>
    public int Invoke(IReadOnlyList<string> args, Serve serve, Administer administer, TextWriter output, TextWriter error)
    {
        command.SetAction(parsed => Configured(parsed, keys, serve));
        admin.SetAction(parsed => Configured(parsed, adminKeys, (options, _) => administer(options, parsed.GetValue(player), parsed.GetValue(grant))));
        return CommandLineProgram.Invoke(command, args, output, error);
    }

    int Configured(ParseResult parsed, Argument<string[]> keyArguments, Serve then)
    {
        var given = parsed.GetValue(keyArguments) ?? [];
        var refusals = ServerConfiguration.KeyRefusals(given).Take(1).ToList();
        if (refusals.Count > 0) return CommandLineProgram.Refuse(command, parsed.InvocationConfiguration.Error, refusals);
        var configuration = ServerConfiguration.Build(ConfigurationArguments(parsed, given), Environment, SettingsFolder);
        var (options, errors) = ServerConfiguration.Read(configuration);
        return errors.Count > 0 ? CommandLineProgram.Refuse(command, parsed.InvocationConfiguration.Error, errors) : then(options, configuration);
    }

    /// <summary>The configuration keys of the command line, then the named options, which win.</summary>
    List<string> ConfigurationArguments(ParseResult parsed, string[] keyArguments)
    {
        var args = keyArguments.ToList();
        foreach (var option in (Option<string?>[])[url, dataDir, postgres])
            if (parsed.GetValue(option) is { } value) args.AddRange([option.Name, value]);
        if (parsed.GetValue(providerAccounts)) args.Add(providerAccounts.Name);
        return args;
    }

    /// <summary>The configuration keys as --Key=value or --Key value, after the named options and arguments; --help names them apart.</summary>
    static Argument<string[]> Keys() => new("keys") { Arity = ArgumentArity.ZeroOrMore, Hidden = true };

    static T Recursive<T>(T option) where T : Option
    {
        option.Recursive = true;
        return option;
    }

    static T Refused<T>(ArgumentResult result, string refusal)
    {
        result.AddError(refusal);
        return default!;
    }
}
