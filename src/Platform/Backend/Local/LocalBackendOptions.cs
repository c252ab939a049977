using System.Globalization;

namespace Bistro.Platform;

/// <summary>How a local backend runs: its clock, its project id, the country it gives new players and the services it reaches.</summary>
public sealed record LocalBackendOptions
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public string ProjectId { get; init; } = "local";
    /// <summary>The country code of new players (a hosted backend takes it from the connection).</summary>
    public string DefaultCountry { get; init; } = MachineCountry();
    /// <summary>The identity service's accounts, for the deletion of an identity; none answers it as unreachable.</summary>
    public IIdentityAccounts? IdentityAccounts { get; init; }
    /// <summary>The tokens it accepts; by default those of the installation whose services folder holds the database.</summary>
    public IdentityTokens? Tokens { get; init; }

    static string MachineCountry()
    {
        var code = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        return code.Length == 2 && code.All(char.IsAsciiLetterUpper) && code != "IV" ? code : "US";
    }
}
