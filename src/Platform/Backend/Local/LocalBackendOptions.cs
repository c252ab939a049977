using System.Globalization;

namespace Bistro.Platform;

/// <summary>How a local backend runs: its clock, its project id, the country it gives new players and the services it reaches.</summary>
public sealed record LocalBackendOptions
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public string ProjectId { get; init; } = "local";
    /// <summary>The country code of new players (a hosted backend takes it from the connection).</summary>
    public string DefaultCountry { get; init; } = MachineCountry();
    /// <summary>
    /// The identity service's accounts: logins of deleted identities are refused, and the deletion
    /// of an identity goes there. Without one, a token is checked by its signature only and a
    /// deletion answers that the identity service is unreachable.
    /// </summary>
    public IIdentityAccounts? IdentityAccounts { get; init; }
    /// <summary>The tokens it accepts; by default those of the installation whose services folder holds the database.</summary>
    public IdentityTokens? Tokens { get; init; }
    /// <summary>How long a session may go unused before it expires.</summary>
    public TimeSpan SessionIdleLifetime { get; init; } = TimeSpan.FromDays(30);
    /// <summary>The database it keeps its data in; by default the SQLite file in its folder.</summary>
    public IBackendStorage? Storage { get; init; }

    static string MachineCountry()
    {
        var code = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        return code.Length == 2 && code.All(char.IsAsciiLetterUpper) && code != "IV" ? code : "US";
    }
}
