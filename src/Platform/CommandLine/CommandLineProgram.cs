using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Bistro.Platform;

/// <summary>
/// Runs a program's command line: --help and --version exit 0; a bad or unknown option is refused with one line
/// naming it and a hint to --help on the error output, exit <see cref="RefusedExitCode"/>; otherwise the command's action runs.
/// </summary>
public static class CommandLineProgram
{
    public const int RefusedExitCode = 2;

    /// <summary>Arguments are taken as they are: no "@file" lists of further arguments.</summary>
    public static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Adds --help, printing <paramref name="sections"/> after the options, and --version, printing the version of <paramref name="program"/>.</summary>
    public static void AddHelpAndVersion(Command command, IReadOnlyList<CommandLineHelpSection> sections, Assembly program)
    {
        command.Add(new HelpOption { Action = new HelpWithSections(sections) });
        command.Add(new VersionOption { Action = new VersionOfAssembly(program) });
    }

    /// <summary>Why the arguments are refused, in one line; null when they parse (or ask for help or the version).</summary>
    public static string? Refusal(ParseResult parsed) => parsed.Action is not ParseErrorAction ? null
        : parsed.UnmatchedTokens is [var unknown, ..] ? $"unknown option '{unknown}'"
        : parsed.Errors[0].Message;

    public static int Invoke(Command command, IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = command.Parse(args, Parsing);
        if (Refusal(parsed) is { } refusal) return Refuse(command, error, [refusal]);
        // The program's own failures stay its own: no handler that turns them into a printed exit code 1.
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    /// <summary>Writes each reason on a line of its own and the hint to --help; returns <see cref="RefusedExitCode"/>.</summary>
    public static int Refuse(Command command, TextWriter error, IEnumerable<string> reasons)
    {
        foreach (var reason in reasons) error.WriteLine(reason);
        error.WriteLine($"See '{command.Name} --help' for the options.");
        return RefusedExitCode;
    }
}
