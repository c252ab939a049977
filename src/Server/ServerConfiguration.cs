using System.Collections;
using Microsoft.Extensions.Configuration;

namespace Bistro.Server;

/// <summary>
/// The game server's configuration, later sources winning: appsettings.json beside the program,
/// environment variables that start with <see cref="EnvironmentPrefix"/> ("__" between levels, so
/// BISTRO_SERVER_POSTGRES is the PostgreSQL connection and BISTRO_SERVER_LIMITS__MAXCONNECTIONS a
/// limit), then the command line (--url, --data-dir, --postgres, --provider-accounts, or any key as
/// --Key=value, with ":" between levels).
/// </summary>
public static class ServerConfiguration
{
    public const string EnvironmentPrefix = "BISTRO_SERVER_";
    public const string SettingsFile = "appsettings.json";

    static readonly Dictionary<string, string> Switches = new(StringComparer.Ordinal)
    {
        ["--url"] = nameof(ServerOptions.Url),
        ["--data-dir"] = nameof(ServerOptions.DataFolder),
        ["--postgres"] = nameof(ServerOptions.Postgres),
    };

    static readonly HashSet<string> Keys = typeof(ServerOptions).GetProperties().Select(p => p.Name).Append("Logging").ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>The configuration of the arguments; <paramref name="environment"/> stands for the process's variables when given.</summary>
    public static IConfigurationRoot Build(IReadOnlyList<string> args, IDictionary? environment = null, string? settingsFolder = null)
    {
        var builder = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(settingsFolder ?? AppContext.BaseDirectory, SettingsFile), optional: true);
        if (environment == null) builder.AddEnvironmentVariables(EnvironmentPrefix);
        else builder.AddInMemoryCollection(FromEnvironment(environment));
        return builder.AddCommandLine(WithFlagValues(args), Switches).Build();
    }

    /// <summary>The options the configuration holds, with what is wrong with them.</summary>
    public static (ServerOptions Options, IReadOnlyList<string> Errors) Read(IConfiguration configuration)
    {
        try
        {
            var options = configuration.Get<ServerOptions>() ?? new ServerOptions();
            if (string.IsNullOrWhiteSpace(options.Postgres)) options = options with { Postgres = null };
            return (options, options.Validate());
        }
        catch (InvalidOperationException e)
        {
            return (new ServerOptions(), [e.Message]);
        }
    }

    /// <summary>
    /// What is wrong with configuration keys given on the command line ("--Key=value" or "--Key value", ":" between
    /// levels): a token that is no such key, or a key without its value. None when they are sound.
    /// </summary>
    public static IEnumerable<string> KeyRefusals(IReadOnlyList<string> tokens)
    {
        for (int i = 0; i < tokens.Count; i++)
        {
            string name = tokens[i].Split('=')[0];
            if (!name.StartsWith("--", StringComparison.Ordinal) || !Keys.Contains(name[2..].Split(':')[0]))
                yield return $"unknown option '{name}'";
            else if (!tokens[i].Contains('=', StringComparison.Ordinal) && ++i == tokens.Count)
                yield return $"{name} takes a value";
        }
    }

    /// <summary>--provider-accounts stands alone on the command line; the configuration takes it as a key with the value true.</summary>
    static string[] WithFlagValues(IReadOnlyList<string> args) =>
        args.Select(a => a == "--provider-accounts" ? "--ProviderAccounts=true" : a).ToArray();

    static IEnumerable<KeyValuePair<string, string?>> FromEnvironment(IDictionary environment)
    {
        foreach (DictionaryEntry variable in environment)
            if (variable.Key is string name && name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
                yield return new(name[EnvironmentPrefix.Length..].Replace("__", ":", StringComparison.Ordinal), variable.Value as string);
    }
}
