using Bistro.Engine;

namespace Bistro.App;

/// <summary>Sets up the engine for the chosen back end and runs the frame loop.</summary>
public static class AppRunner
{
    public static int Run(AppOptions options)
    {
        if (!options.Headless)
        {
            Console.Error.WriteLine("The window back end is not available in this build; use --headless.");
            return 1;
        }
        using var host = new HeadlessHost(options.DataDir, seed: options.Seed ?? Environment.TickCount);
        int frames = options.Frames > 0 ? options.Frames : 60;
        host.Tick(frames);
        return 0;
    }
}
