using System.Globalization;
using System.Text.Json;

namespace Bistro.App;

/// <summary>
/// The side of a bot-report worker process: it reads games as "level seed" lines, plays each headless and
/// answers each with one result line, until its input ends.
/// </summary>
public static class BotWorker
{
    /// <summary>The start of an answer line; anything else the process writes is not an answer.</summary>
    public const string ResultPrefix = "result ";

    public static int Serve(TextReader input, TextWriter output, float thinkSeconds = LevelBot.PlayerThinkSeconds)
    {
        var bot = new LevelBot { ThinkSeconds = thinkSeconds };
        while (input.ReadLine() is { } line)
        {
            if (ParseGame(line) is not var (level, seed))
            {
                Console.Error.WriteLine($"BotWorker.Serve ---- not a game: '{line}'");
                return 2;
            }
            output.WriteLine(ResultPrefix + JsonSerializer.Serialize(bot.Play(level, seed)));
            output.Flush();
        }
        return 0;
    }

    public static string GameLine(int level, int seed) => string.Create(CultureInfo.InvariantCulture, $"{level} {seed}");

    static (int, int)? ParseGame(string line)
    {
        var parts = line.Split(' ');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int seed) ? (level, seed) : null;
    }

    /// <summary>The result of an answer line; null for any other line.</summary>
    public static LevelBotResult? ParseResult(string line)
    {
        if (!line.StartsWith(ResultPrefix, StringComparison.Ordinal)) return null;
        try { return JsonSerializer.Deserialize<LevelBotResult>(line.AsSpan(ResultPrefix.Length)); }
        catch (JsonException) { return null; }
    }
}
