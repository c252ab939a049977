namespace Bistro.Game.Services;

/// <summary>The built-in table of country names by country code, "CountryCSV": one "code,name" line each.</summary>
public static class CountryTable
{
    public const string AssetName = "CountryCSV";

    /// <summary>
    /// Adds the text's lines to the map: split at "\n" without empty lines, each at "," keeping empty
    /// parts, each part trimmed; the first part is the code, the second the name. A line without a
    /// comma or a code already present fails, keeping the lines added before it.
    /// </summary>
    public static void Fill(Dictionary<string, string> names, string text)
    {
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(',').Select(p => p.Trim()).ToArray();
            if (parts.Length < 2) throw new FormatException($"{AssetName}: the line \"{line.Trim()}\" has no name.");
            names.Add(parts[0], parts[1]);
        }
    }
}
