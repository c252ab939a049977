namespace Bistro.Platform;

/// <summary>A section that --help prints after the options: a title, then a name and what it does on each line.</summary>
public sealed record CommandLineHelpSection(string Title, IReadOnlyList<(string Name, string Description)> Rows)
{
    public void Write(TextWriter output)
    {
        int width = Rows.Max(r => r.Name.Length);
        output.WriteLine(Title);
        foreach (var (name, description) in Rows)
            output.WriteLine($"  {name.PadRight(width)}  {description}");
        output.WriteLine();
    }
}
