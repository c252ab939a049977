using Bistro.LevelGen;

// Writes the game's levels as content/Levels/<n>.txt, refusing any level the game's own loader
// rejects or complains about. Usage: dotnet run --project tools/LevelGen -- [levels folder]
var folder = args.Length > 0 ? args[0] : Path.Combine("content", "Levels");
Directory.CreateDirectory(folder);
int failures = 0;
var errors = new List<string>();
Log.MessageReceived += entry =>
{
    if (entry.Level >= LogLevel.Error) errors.Add(entry.Message);
};
for (int i = 0; i < LevelCatalog.All.Count; i++)
{
    var spec = LevelCatalog.All[i];
    errors.Clear();
    if (spec.Number != i + 1) errors.Add($"level {spec.Number} stands at place {i + 1}");
    if (spec.Board.Any(row => row.Length != spec.Cols)) errors.Add("its board rows differ in length");
    var text = errors.Count == 0 ? LevelWriter.Write(spec) : "";
    var result = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).Load(text, spec.Number);
    if (!result.Succeeded || errors.Count > 0)
    {
        Console.Error.WriteLine($"Level {spec.Number}: {string.Join("; ", errors)}");
        failures++;
        continue;
    }
    File.WriteAllText(Path.Combine(folder, $"{spec.Number}.txt"), text);
}
Console.WriteLine($"{LevelCatalog.All.Count - failures} levels written to {folder}, {failures} refused.");
return failures == 0 ? 0 : 1;
