/*
 * Builds the chart as one SVG string by appending elements to a StringBuilder that Svg passes to
 * each drawing step. SVG paints later elements over earlier ones, so the order of calls is the
 * layering: bands, grid and legend first, the curve last. X and Y turn level numbers and win rates
 * into pixels for the steps that plot data, which keeps dots, lines and bands aligned. The list
 * must be in ascending level order, because its first and last entries set the horizontal scale.
 * Numbers are formatted with the invariant culture, since a decimal comma would corrupt the
 * coordinates.
 */
using System.Text;
using Bistro.Game.Base;
using static System.FormattableString;

namespace Bistro.App;

/// <summary>
/// The difficulty curve as an SVG chart: each level's win rate with its 95 % interval, coloured by its label over
/// the label bands, the mean of the last eight levels as a line, and a ring round every level outside its band.
/// </summary>
public static class CurveChart
{
    /// <summary>
    /// Right leaves room for the band names and Top for the title and legend. Stretch sets the
    /// window of the running mean, the spacing of the level numbers on the axis and the legend's
    /// wording together.
    /// </summary>
    const int Width = 1000, Height = 460, Left = 60, Right = 110, Top = 56, Bottom = 50, Stretch = 8;
    const int PlotWidth = Width - Left - Right, PlotHeight = Height - Top - Bottom;

    /// <summary>
    /// Bands, legend, intervals and dots take their colour from here, so a label looks the same in
    /// each; a value without a case turns grey.
    /// </summary>
    public static string Colour(LevelDifficulty label) => label switch
    {
        LevelDifficulty.VERYEASY => "#2e9e5b",
        LevelDifficulty.EASY => "#8cc63f",
        LevelDifficulty.MEDIUM => "#e8b530",
        LevelDifficulty.HARD => "#ee7a32",
        LevelDifficulty.VERYHARD => "#d22f45",
        _ => "#808080",
    };

    public static string Svg(IReadOnlyList<LevelSummary> levels)
    {
        var svg = new StringBuilder();
        svg.AppendLine(Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}" font-family="DejaVu Sans, sans-serif" font-size="12">"""));
        svg.AppendLine(Invariant($"""<rect width="{Width}" height="{Height}" fill="#ffffff"/>"""));
        svg.AppendLine(Invariant($"""<text x="{Left}" y="22" font-size="16" font-weight="bold" fill="#222">Win rate of the bot's first attempts per level</text>"""));
        Bands(svg);
        Grid(svg, levels);
        Legend(svg);
        // Curve reads the first and last entries, so an empty list must stop here; it still gives
        // a valid chart with bands and percent grid.
        if (levels.Count > 0) Curve(svg, levels);
        svg.AppendLine("</svg>");
        return svg.ToString();
    }

    static void Bands(StringBuilder svg)
    {
        foreach (var label in DifficultyBands.Labels)
        {
            var (low, high) = DifficultyBands.For(label);
            // Pixel y grows downward, so the higher rate gives the smaller y and the rectangle's
            // height comes out positive.
            double top = Y(high), bottom = Y(low);
            svg.AppendLine(Invariant($"""<rect x="{Left}" y="{top:F1}" width="{PlotWidth}" height="{bottom - top:F1}" fill="{Colour(label)}" fill-opacity="0.13"/>"""));
            svg.AppendLine(Invariant($"""<text x="{Left + PlotWidth + 8}" y="{(top + bottom) / 2 + 4:F1}" fill="{Colour(label)}" font-weight="bold">{DifficultyBands.Name(label)}</text>"""));
        }
    }

    static void Grid(StringBuilder svg, IReadOnlyList<LevelSummary> levels)
    {
        for (int percent = 0; percent <= 100; percent += 10)
        {
            double y = Y(percent / 100.0);
            // The lines at 0, 50 and 100 % are drawn darker than the rest.
            svg.AppendLine(Invariant($"""<line x1="{Left}" y1="{y:F1}" x2="{Left + PlotWidth}" y2="{y:F1}" stroke="#000" stroke-opacity="{(percent % 50 == 0 ? 0.35 : 0.1)}"/>"""));
            svg.AppendLine(Invariant($"""<text x="{Left - 8}" y="{y + 4:F1}" text-anchor="end" fill="#444">{percent} %</text>"""));
        }
        if (levels.Count == 0) return;
        int first = levels[0].Level, last = levels[^1].Level;
        // The two ends are labelled as well as the multiples of Stretch: levels 1 to 20 show 1, 8,
        // 16 and 20.
        foreach (var level in levels.Select(l => l.Level).Where(n => n == first || n == last || n % Stretch == 0))
            svg.AppendLine(Invariant($"""<text x="{X(level, first, last):F1}" y="{Top + PlotHeight + 18}" text-anchor="middle" fill="#444">{level}</text>"""));
        svg.AppendLine(Invariant($"""<text x="{Left + PlotWidth / 2}" y="{Height - 10}" text-anchor="middle" fill="#222">level</text>"""));
    }

    static void Legend(StringBuilder svg)
    {
        double x = Left;
        foreach (var label in DifficultyBands.Labels)
        {
            svg.AppendLine(Invariant($"""<circle cx="{x + 6:F1}" cy="40" r="5" fill="{Colour(label)}"/><text x="{x + 15:F1}" y="44" fill="#222">{DifficultyBands.Name(label)}</text>"""));
            // Text is not measured, so each entry gets a fixed width; a much longer label name
            // would run into the next entry.
            x += 95;
        }
        svg.AppendLine(Invariant($"""<line x1="{x:F1}" y1="40" x2="{x + 24:F1}" y2="40" stroke="#333" stroke-width="2.5"/><text x="{x + 30:F1}" y="44" fill="#222">mean of the last {Stretch} levels</text>"""));
        x += 215;
        svg.AppendLine(Invariant($"""<circle cx="{x + 6:F1}" cy="40" r="7" fill="none" stroke="#c00" stroke-width="2"/><text x="{x + 18:F1}" y="44" fill="#222">outside its band</text>"""));
    }

    static void Curve(StringBuilder svg, IReadOnlyList<LevelSummary> levels)
    {
        int first = levels[0].Level, last = levels[^1].Level;
        foreach (var l in levels)
        {
            var (low, high) = l.Interval;
            double x = X(l.Level, first, last);
            svg.AppendLine(Invariant($"""<line x1="{x:F1}" y1="{Y(high):F1}" x2="{x:F1}" y2="{Y(low):F1}" stroke="{Colour(l.Label)}" stroke-opacity="0.6" stroke-width="2"/>"""));
        }
        svg.AppendLine(Polyline(levels.Select(l => (X(l.Level, first, last), Y(l.WinRate))), "#999", 1));
        // The window counts list entries, not level numbers, and is shorter at the start: index 2
        // averages entries 0 to 2, index 10 averages 3 to 10.
        var means = levels.Select((l, i) => (X(l.Level, first, last), Y(levels.Skip(Math.Max(0, i - Stretch + 1)).Take(Math.Min(i + 1, Stretch)).Average(m => m.WinRate))));
        svg.AppendLine(Polyline(means, "#333", 2.5));
        foreach (var l in levels)
        {
            double x = X(l.Level, first, last), y = Y(l.WinRate);
            svg.AppendLine(Invariant($"""<circle cx="{x:F1}" cy="{y:F1}" r="4.5" fill="{Colour(l.Label)}" stroke="#fff" stroke-width="1"><title>level {l.Level}, {DifficultyBands.Name(l.Label)}: {l.WinRate:P0}</title></circle>"""));
            // The ring's radius exceeds the dot's 4.5, so the label colour stays visible inside
            // it.
            if (l.Measured != l.Label)
                svg.AppendLine(Invariant($"""<circle cx="{x:F1}" cy="{y:F1}" r="7.5" fill="none" stroke="#c00" stroke-width="2"/>"""));
        }
    }

    /// <summary>
    /// The points need their own Invariant call, because they are already text when the outer one
    /// formats the element.
    /// </summary>
    static string Polyline(IEnumerable<(double X, double Y)> points, string colour, double width) =>
        Invariant($"""<polyline fill="none" stroke="{colour}" stroke-width="{width}" points="{string.Join(" ", points.Select(p => Invariant($"{p.X:F1},{p.Y:F1}")))}"/>""");

    /// <summary>
    /// Insets the ends by 10 pixels: for levels 1 to 41, level 1 lands at 70, 21 at 475 and 41 at
    /// 880. A single level would divide by zero, so it sits at 70.
    /// </summary>
    static double X(int level, int first, int last) => Left + 10 + (last == first ? 0 : (level - first) * (PlotWidth - 20.0) / (last - first));

    /// <summary>
    /// A rate of 1 maps to 56, 0.5 to 233 and 0 to 410.
    /// </summary>
    static double Y(double rate) => Top + (1 - rate) * PlotHeight;
}
