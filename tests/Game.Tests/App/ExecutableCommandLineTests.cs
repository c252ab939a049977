/*
 * Starts the built game as a child process with one argument and checks its exit code, standard
 * output and standard error, each row of data being one run.
 */
namespace Bistro.Tests.App;

/// <summary>The real executable's exit codes for help, the version and a refused option.</summary>
public sealed class ExecutableCommandLineTests
{
    [Theory]
    [InlineData("--help", 0, "--bot-report", "")]
    [InlineData("--version", 0, "1.0.0", "")]
    [InlineData("--fullscreen", 2, "", "unknown option '--fullscreen'")]
    public async Task TheExecutableExitsWithTheCommandLinesCode(string argument, int exitCode, string output, string error)
    {
        using var game = DataFolderProcessTests.Start("dotnet", DataFolderProcessTests.Executable(), argument);
        // Reading of standard output starts before standard error is awaited, so both pipes drain
        // together. Read one after the other, a child that filled the unread pipe would block and
        // never exit.
        var said = game.StandardOutput.ReadToEndAsync();
        var complained = await game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000));

        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(output, await said, StringComparison.Ordinal);
        Assert.Contains(error, complained, StringComparison.Ordinal);
    }
}
