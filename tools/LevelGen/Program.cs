/*
 * Generates the level files by writing each design to text, loading that text with the game's
 * loader, and saving it only if nothing went wrong. Errors come from the checks here and from the
 * log, and both collect in one list that is cleared for each level. A refused level is reported
 * and skipped, and the rest still run.
 */
using Bistro.LevelGen;

// Writes the game's levels as content/Levels/<n>.txt, refusing any level the game's own loader
// rejects or complains about. Usage: dotnet run --project tools/LevelGen -- [levels folder]
var folder = args.Length > 0 ? args[0] : Path.Combine("content", "Levels");
Directory.CreateDirectory(folder);
int failures = 0;
var errors = new List<string>();
// The loader can log an error and still succeed, so the subscription must be in place before the
// first load for such levels to be refused.
Log.MessageReceived += entry =>
{
    if (entry.Level >= LogLevel.Error) errors.Add(entry.Message);
};
for (int i = 0; i < LevelCatalog.All.Count; i++)
{
    var design = LevelCatalog.All[i];
    errors.Clear();
    if (design.Number != i + 1) errors.Add($"level {design.Number} stands at place {i + 1}");
    // These shape checks come before the writer runs, because it indexes rows and columns by the
    // board's size.
    if (design.Board.Any(row => row.Length != design.Cols)) errors.Add("its board rows differ in length");
    if (design.Pieces is { } pieces && pieces.Length != design.Rows) errors.Add("its fixed pieces have another row count than its board");
    var text = errors.Count == 0 ? LevelWriter.Write(design) : "";
    var result = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).Load(text, design.Number);
    // Skipping the save leaves any file already there for this level untouched.
    if (!result.Succeeded || errors.Count > 0)
    {
        Console.Error.WriteLine($"Level {design.Number}: {string.Join("; ", errors)}");
        failures++;
        continue;
    }
    File.WriteAllText(Path.Combine(folder, $"{design.Number}.txt"), text);
}
Console.WriteLine($"{LevelCatalog.All.Count - failures} levels written to {folder}, {failures} refused.");
// A non-zero exit code lets a calling script notice that at least one level was refused.
return failures == 0 ? 0 : 1;
