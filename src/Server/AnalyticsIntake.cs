using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Server;

/// <summary>
/// The analytics lines the server receives, appended to analytics.jsonl in its data folder
/// (owner only), one JSON object a line stamped with its UTC time when it carries none. At its size
/// cap the file moves to analytics.jsonl.1 (the older ones one further, the oldest beyond the kept
/// files removed) and a new one starts. A batch that cannot be written fails with its IOException,
/// so that the sender keeps it and tries again.
/// </summary>
public sealed class AnalyticsIntake(string dataFolder, AnalyticsOptions options, TimeProvider? time = null)
{
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly object gate = new();
    readonly TimeProvider clock = time ?? TimeProvider.System;
    readonly long maxBytes = options.MaxFileMegabytes * 1024L * 1024L;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, AnalyticsSdk.FileName);

    public void Append(IReadOnlyList<JsonObject> lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            line["time"] ??= clock.GetUtcNow().ToString("O");
            text.Append(line.ToJsonString(Readable)).Append('\n');
        }
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(dataFolder);
                if (File.Exists(Path) && new FileInfo(Path).Length + bytes.Length > maxBytes) Rotate();
                OwnerOnlyFile.Prepare(Path);
                using var stream = OwnerOnlyFile.OpenAppend(Path);
                stream.Write(bytes);
            }
            catch (UnauthorizedAccessException e)
            {
                throw new IOException(e.Message, e);
            }
        }
    }

    void Rotate()
    {
        File.Delete(Earlier(options.KeptFiles));
        for (int i = options.KeptFiles - 1; i >= 1; i--)
            if (File.Exists(Earlier(i))) File.Move(Earlier(i), Earlier(i + 1), overwrite: true);
        File.Move(Path, Earlier(1), overwrite: true);
    }

    string Earlier(int n) => Path + "." + n;
}
