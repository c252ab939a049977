/*
 * Passes the arguments to the command line; its result becomes the exit code.
 */
namespace Bistro.App;

public static class Program
{
    public static int Main(string[] args) => new AppCommandLine().Invoke(args, AppRunner.Run, Console.Out, Console.Error);
}
