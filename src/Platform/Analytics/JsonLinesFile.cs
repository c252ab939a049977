using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// A file that grows by one JSON object per line, each stamped with the UTC time it was written.
/// Readable by its owner only. Safe to call from any thread; a line that cannot be written is
/// dropped with a warning, at most one every few seconds.
/// </summary>
public sealed class JsonLinesFile(string path, TimeProvider? time = null) : IAnalyticsLines
{
    static readonly object Gate = new();
    static readonly TimeSpan WarningInterval = TimeSpan.FromSeconds(10);
    // Lines are read by people, not embedded in pages: keep "+", quotes and accents as they are.
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    readonly TimeProvider clock = time ?? TimeProvider.System;
    readonly LogThrottle writeFailures = new(WarningInterval, time);
    bool prepared;

    public string Path { get; } = path;

    public void Append(JsonObject line)
    {
        var stamped = new JsonObject { ["time"] = clock.GetUtcNow().ToString("O") };
        // A line stamped where it was made keeps that time.
        foreach (var (name, value) in line.ToList())
        {
            line.Remove(name);
            stamped[name] = value;
        }
        var bytes = Encoding.UTF8.GetBytes(stamped.ToJsonString(Readable) + "\n");
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                if (!prepared) OwnerOnlyFile.Prepare(Path);
                prepared = true;
                using var stream = OwnerOnlyFile.OpenAppend(Path);
                stream.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                writeFailures.Write(LogLevel.Warning, $"JsonLinesFile ---- a line could not be written to {Path}: {e.Message}");
            }
        }
    }

    /// <summary>The lines written so far, oldest first; none when the file does not exist.</summary>
    public IReadOnlyList<JsonObject> ReadAll()
    {
        lock (Gate)
        {
            if (!File.Exists(Path)) return [];
            return File.ReadAllLines(Path).Where(l => l.Length != 0).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        }
    }
}
