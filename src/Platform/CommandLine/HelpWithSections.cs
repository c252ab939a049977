using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Bistro.Platform;

/// <summary>The usual --help, followed by sections of its own (the environment variables a program reads).</summary>
sealed class HelpWithSections(IReadOnlyList<CommandLineHelpSection> sections) : SynchronousCommandLineAction
{
    readonly HelpAction help = new();

    public override bool ClearsParseErrors => true;

    public override int Invoke(ParseResult parseResult)
    {
        help.Invoke(parseResult);
        foreach (var section in sections) section.Write(parseResult.InvocationConfiguration.Output);
        return 0;
    }
}
