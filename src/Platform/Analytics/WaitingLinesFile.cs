using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The analytics lines that the game server has not yet taken, one JSON object per line, kept so
/// that they outlive the process. Readable by its owner only. Lines are appended as they come and
/// the file is rewritten with what is left whenever lines leave it. Not thread-safe: its owner locks.
/// </summary>
sealed class WaitingLinesFile(string path)
{
    public const string FileName = "analytics-waiting.jsonl";

    readonly LogThrottle writeFailures = new(TimeSpan.FromSeconds(10));

    /// <summary>The last <paramref name="max"/> readable lines of the file; lines that are not JSON objects, or a file that cannot be read, are dropped and logged.</summary>
    public List<string> Load(int max)
    {
        if (!File.Exists(path)) return [];
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning($"WaitingLinesFile ---- {path} cannot be read and is dropped: {e.Message}");
            Replace([]);
            return [];
        }
        var readable = lines.Where(l => l.Length != 0).Where(IsObject).ToList();
        int damaged = lines.Count(l => l.Length != 0) - readable.Count;
        if (damaged > 0) Log.Warning($"WaitingLinesFile ---- {damaged} damaged lines of {path} are dropped.");
        return readable.Count > max ? readable.GetRange(readable.Count - max, max) : readable;
    }

    public void Append(string line)
    {
        try
        {
            using var stream = OwnerOnlyFile.OpenAppend(path);
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailures.Write(LogLevel.Warning, $"WaitingLinesFile ---- a line could not be kept in {path}: {e.Message}");
        }
    }

    /// <summary>Makes the file hold exactly these lines; none deletes it.</summary>
    public void Replace(IReadOnlyCollection<string> lines)
    {
        try
        {
            if (lines.Count == 0) File.Delete(path);
            else OwnerOnlyFile.Write(path, Encoding.UTF8.GetBytes(string.Concat(lines.Select(l => l + "\n"))), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailures.Write(LogLevel.Warning, $"WaitingLinesFile ---- {path} could not be rewritten: {e.Message}");
        }
    }

    static bool IsObject(string line)
    {
        try { return JsonNode.Parse(line) is JsonObject; }
        catch (JsonException) { return false; }
    }
}
