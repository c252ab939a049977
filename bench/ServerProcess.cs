/*
 * Starts the game server as a child process on a loopback port with a fresh temporary folder, and
 * lets a bench read its memory, heap and exit state. The constructor does the whole start: it
 * picks a port, launches the process, keeps its output flowing and polls the health address, so it
 * returns only once the server has answered. Memory comes from the operating system and the heap
 * from the server's own metrics page. Dispose ends the process before it deletes the folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Bistro.Platform;

namespace Bistro.Bench;

/// <summary>
/// The game server as a process of its own (the build's Bistro.Server.dll beside the bench), on a free
/// port of 127.0.0.1 and a temporary data folder, so that its memory and its survival can be watched.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    readonly Process process;
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-bench-process-" + Guid.NewGuid().ToString("N"));

    public ServerProcess(params string[] options)
    {
        Port = FreePort();
        Address = new Uri($"http://127.0.0.1:{Port}/");
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Bistro.Server.dll"), "--url", Address.GetLeftPart(UriPartial.Authority), "--data-dir", folder, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        // The lines are thrown away, but both redirected streams must be read: a full pipe would
        // block the server in its next write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var deadline = Stopwatch.StartNew();
        // A refused connection, a timeout of 2 seconds and a status other than success all mean
        // "not ready yet" and lead to another try after 100 ms.
        while (deadline.Elapsed < TimeSpan.FromSeconds(30))
        {
            try
            {
                if (http.GetAsync(new Uri(Address, BackendWire.Health.TrimStart('/'))).GetAwaiter().GetResult().IsSuccessStatusCode) return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
            }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("the game server did not get ready");
    }

    public int Port { get; }
    public Uri Address { get; }
    public string DataFolder => folder;
    public bool Running => !process.HasExited;
    /// <summary>
    /// Null while the server runs, because Process.ExitCode throws before the exit.
    /// </summary>
    public int? ExitCode => process.HasExited ? process.ExitCode : null;

    /// <summary>The process's resident memory now and at its peak, in megabytes.</summary>
    public (double Now, double Peak) MemoryMegabytes()
    {
        if (process.HasExited) return (0, 0);
        // The second piece of a status line is its count in kB, so 204800 gives 200 MB; a missing
        // field gives 0.
        double Field(string name) => File.ReadLines($"/proc/{process.Id}/status").Where(l => l.StartsWith(name, StringComparison.Ordinal))
            .Select(l => double.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024).FirstOrDefault();
        return (Field("VmRSS:"), Field("VmHWM:"));
    }

    /// <summary>The managed heap after the server's last collection, from its metrics, in megabytes; 0 when it does not say.</summary>
    public double HeapMegabytes()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        try
        {
            var metrics = http.GetStringAsync(new Uri(Address, "metrics")).GetAwaiter().GetResult();
            // The metric has one line per set of labels, with the value in bytes last, so the
            // lines are added up.
            return metrics.Split('\n').Where(l => l.StartsWith("dotnet_gc_last_collection_heap_size_bytes{", StringComparison.Ordinal))
                .Sum(l => double.Parse(l.Split(' ')[^1], CultureInfo.InvariantCulture)) / (1024 * 1024);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return 0;
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose; the probe is closed on return so that the server can bind
        // the number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            // The wait gives the server time to let go of its files before the folder is deleted.
            process.WaitForExit(10_000);
        }
        process.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
