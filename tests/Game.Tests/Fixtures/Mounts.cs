using System.Diagnostics;

namespace Bistro.Tests;

/// <summary>File systems that tests mount for themselves; mounting needs root, which the tests run as.</summary>
static class Mounts
{
    /// <summary>Mounts an empty tmpfs on the folder with the mount options, such as "size=16m" or "ro".</summary>
    public static void Tmpfs(string folder, string options) => Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);

    public static void Unmount(string folder) => Run("umount", "-l", folder);

    static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed (mounting needs root): {error}");
    }
}
