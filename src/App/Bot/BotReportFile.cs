namespace Bistro.App;

/// <summary>Where the bot report writes its table as markdown, with the chart of the curve beside it as an SVG of the same name.</summary>
public sealed record BotReportFile(string Markdown, float ThinkSeconds)
{
    public const string DefaultName = "bot-report.md";

    public string Chart => Path.ChangeExtension(Markdown, ".svg");

    public void Write(IReadOnlyList<LevelSummary> levels, int seeds)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(Markdown)) is { } folder) Directory.CreateDirectory(folder);
        File.WriteAllText(Markdown, ReportMarkdown.Write(levels, seeds, ThinkSeconds, Path.GetFileName(Chart)));
        File.WriteAllText(Chart, CurveChart.Svg(levels));
    }
}
