using System.Globalization;

namespace Bistro.App;

/// <summary>Command-line options of the game executable.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }
    /// <summary>Run this many frames, then exit 0; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>Show the widget showcase instead of the game.</summary>
    public bool Showcase { get; init; }
    /// <summary>The showcase page shown first, from 1.</summary>
    public int ShowcasePage { get; init; } = 1;
    public string? Error { get; init; }

    public const string Usage = "usage: Bistro [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--seed N] [--showcase] [--showcase-page N]";

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 0)
                        return o with { Error = "--frames takes a whole number of frames" };
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    var shot = Next();
                    if (string.IsNullOrEmpty(shot)) return o with { Error = "--screenshot takes a file name" };
                    o = o with { Screenshot = shot };
                    break;
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrEmpty(dir)) return o with { Error = "--data-dir takes a folder" };
                    o = o with { DataDir = dir };
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return o with { Error = "--seed takes a whole number" };
                    o = o with { Seed = seed };
                    break;
                case "--showcase": o = o with { Showcase = true }; break;
                case "--showcase-page":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var page) || page < 1)
                        return o with { Error = "--showcase-page takes a page number from 1" };
                    o = o with { Showcase = true, ShowcasePage = page };
                    break;
                default: return o with { Error = $"unknown option '{arg}'" };
            }
        }
        if (o.Screenshot != null && o.Frames == 0) return o with { Error = "--screenshot needs --frames" };
        return o;
    }
}
