/*
 * Settles the version text once, at construction, from the informational version, then the
 * assembly version, then "unknown"; Invoke only writes that text to the configured output and ends
 * with exit code 0.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Bistro.Platform;

/// <summary>--version: the informational version of the program's assembly.</summary>
sealed class VersionOfAssembly(Assembly assembly) : SynchronousCommandLineAction
{
    public string Version { get; } = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                                     ?? assembly.GetName().Version?.ToString() ?? "unknown";

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(Version);
        return 0;
    }
}
