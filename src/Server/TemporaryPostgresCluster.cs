using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Bistro.Engine.Services;
using Npgsql;

namespace Bistro.Server;

/// <summary>
/// A PostgreSQL cluster of one process's own, for its tests and benchmarks: in a temporary folder,
/// listening on 127.0.0.1 on a free port, stopped and removed once the process has ended. As root it runs as the
/// unprivileged user "nobody". Its superuser signs in with a password of its own, so that other users of the
/// machine cannot reach it. Each caller gets a fresh database. Null when PostgreSQL is not installed.
/// </summary>
public sealed class TemporaryPostgresCluster
{
    static readonly Lazy<TemporaryPostgresCluster?> Shared = new(Start);

    readonly int port;
    readonly string password;
    int databases;

    TemporaryPostgresCluster(int port, string password)
    {
        this.port = port;
        this.password = password;
    }

    public static TemporaryPostgresCluster? Instance => Shared.Value;

    /// <summary>Why the PostgreSQL cases cannot run here; null when they can.</summary>
    public static string? Missing => FindBinaries() == null ? "PostgreSQL is not installed (no initdb under /usr/lib/postgresql/*/bin)" : null;

    /// <summary>The connection setting of a new, empty database.</summary>
    public string NewDatabase()
    {
        var name = $"bistro_{Environment.ProcessId}_{Interlocked.Increment(ref databases)}";
        using (var admin = new NpgsqlConnection(Connection("postgres")))
        {
            admin.Open();
            using var create = new NpgsqlCommand($"CREATE DATABASE {name}", admin);
            create.ExecuteNonQuery();
        }
        return Connection(name);
    }

    string Connection(string database) =>
        new NpgsqlConnectionStringBuilder { Host = "127.0.0.1", Port = port, Username = "postgres", Password = password, Database = database, MaxPoolSize = 60 }.ToString();

    static string? FindBinaries() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(d => Path.Combine(d, "bin"))
                .Where(b => File.Exists(Path.Combine(b, "initdb"))).OrderDescending().FirstOrDefault()
            : null;

    static TemporaryPostgresCluster? Start()
    {
        if (FindBinaries() is not { } binaries) return null;
        var folder = Path.Combine(Path.GetTempPath(), "bistro-pg-" + Guid.NewGuid().ToString("N"));
        OwnerOnlyFolder.Create(folder);
        var password = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
        var passwordFile = Path.Combine(folder, "password");
        SecretFile.Replace(passwordFile, Encoding.UTF8.GetBytes(password));
        string? runAs = Environment.UserName == "root" ? "nobody" : null;
        if (runAs != null) Run("chown", $"-R {runAs} {folder}", null);
        var data = Path.Combine(folder, "data");
        try
        {
            Run(Path.Combine(binaries, "initdb"), $"-D {data} -U postgres -A scram-sha-256 --pwfile={passwordFile} --no-sync -E UTF8", runAs);
        }
        finally
        {
            File.Delete(passwordFile);
        }
        int port = FreePort();
        Run(Path.Combine(binaries, "pg_ctl"),
            $"-D {data} -l {Path.Combine(folder, "log")} -w -o \"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200\" start", runAs);
        WatchOver(binaries, data, folder, runAs);
        return new TemporaryPostgresCluster(port, password);
    }

    /// <summary>
    /// A detached shell that stops the cluster and removes its folder once this process has ended,
    /// however it ends (a test host is often killed right after its run).
    /// </summary>
    static void WatchOver(string binaries, string data, string folder, string? runAs)
    {
        var stop = $"{Path.Combine(binaries, "pg_ctl")} -D {data} -m immediate stop";
        if (runAs != null) stop = $"runuser -u {runAs} -- {stop}";
        var script = $"while kill -0 {Environment.ProcessId} 2>/dev/null; do sleep 1; done; {stop} >/dev/null 2>&1; rm -rf {folder}";
        var start = new ProcessStartInfo("setsid", ["sh", "-c", script]) { RedirectStandardOutput = true, RedirectStandardError = true };
        Process.Start(start)?.Dispose();
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static void Run(string program, string arguments, string? runAs)
    {
        var start = runAs == null
            ? new ProcessStartInfo(program, arguments)
            : new ProcessStartInfo("runuser", $"-u {runAs} -- {program} {arguments}");
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.WorkingDirectory = Path.GetTempPath();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {arguments} failed: {output.Result}{errors.Result}");
    }
}
