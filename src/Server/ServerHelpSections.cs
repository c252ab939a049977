using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Bistro.Server;

/// <summary>What --help lists after the options: the environment variables, and every configuration key with its default.</summary>
static class ServerHelpSections
{
    public static readonly IReadOnlyList<CommandLineHelpSection> All =
    [
        new("Environment variables:",
        [
            (ServerConfiguration.EnvironmentPrefix + "<KEY>", "A configuration key, \"__\" between levels (BISTRO_SERVER_POSTGRES, BISTRO_SERVER_LIMITS__MAXCONNECTIONS)"),
        ]),
        new("Configuration keys, with their defaults: appsettings.json, then BISTRO_SERVER_<KEY>, then --Key=value (\":\" between levels), later ones winning:",
            [.. Keys(typeof(ServerOptions), new ServerOptions(), ""), ("Logging", "ASP.NET Core's logging section, such as Logging:LogLevel:Default")]),
    ];

    /// <summary>The settable properties of <paramref name="type"/>, records of settings opened up, each with its value in <paramref name="defaults"/>.</summary>
    static IEnumerable<(string Key, string Default)> Keys(Type type, object defaults, string prefix)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod?.IsPublic == true))
        {
            var value = property.GetValue(defaults);
            if (value != null && property.PropertyType.Namespace == typeof(ServerOptions).Namespace)
            {
                foreach (var key in Keys(property.PropertyType, value, prefix + property.Name + ":")) yield return key;
                continue;
            }
            yield return (prefix + property.Name, Text(value));
        }
    }

    static string Text(object? value) => value switch
    {
        null => "none",
        string text => text,
        bool flag => flag ? "true" : "false",
        ICollection { Count: 0 } => "none",
        IEnumerable list => string.Join(", ", list.Cast<object>()),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
