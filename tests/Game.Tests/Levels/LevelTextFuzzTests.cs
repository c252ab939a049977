/*
 * Picks a built-in level, damages its text in one place and hands the result to Refused; only a
 * text the loader accepts goes on to Plays, which runs it in a headless host. One random
 * generator, seeded once, makes all the choices, so the order of draws decides the texts: an extra
 * draw anywhere changes every text after it. The message built from level number, damage index and
 * damage travels with the text, so that a failure can be reproduced.
 */
using Bistro.Tests.Board.Level;

namespace Bistro.Tests.Levels;

/// <summary>
/// Shipped levels with seeded damage: every damaged text is either refused with a level error, or its
/// level builds a first board and plays within a frame limit. The run is bounded in count, not in time,
/// so a loaded machine checks the same texts as a quiet one.
/// </summary>
public class LevelTextFuzzTests
{
    const int Seed = 33, Texts = 120, PlayFrames = 900;

    /// <summary>
    /// The values sit on and just past the int limits: 2147483647 still fits an int, 2147483648
    /// does not. NaN and Infinity can pass a floating-point parse, and the empty string leaves a
    /// field blank.
    /// </summary>
    static readonly string[] HostileNumbers =
        ["0", "-1", "1", "2147483647", "2147483648", "-2147483648", "99999999999", "NaN", "Infinity", "-Infinity", "1e30", "1e-30", "x", ""];

    /// <summary>
    /// An entry that holds a line break adds two lines in one insertion, which keeps a count such
    /// as TotalConveyors 2 directly above the line that depends on it.
    /// </summary>
    static readonly string[] HostileLines =
    [
        "FROBNICATE 12", "SIZE 0/0", "SIZE 1073741849/4", "SIZE 1/1", "LIMIT 0/0", "LIMIT 1/-5", "TARGETS ITEM6:5", "TARGETS HIDDEN_OBJECT:1",
        "TARGETS INGREDIENT1:2", "COLOR LIMIT 9", "COLOR LIMIT 1", "TotalConveyors 100000000", "TotalConveyors 2\nConveyor1 1, NaN | [0,0] [0,1]",
        "Portals [(0,5)-(0,0)]", "Portals [(1,6)-(2,0)] [(2,6)-(1,0)]", "SOLID BLOCK LAYERS 100000", "WIRE BLOCK LAYERS 0", "autoPowGenProbMakeEasy NaN",
        "ItemPlusNOneIn 1", "MaxPlusNItems 100000", "PlusNIndices 0,0,99", "Collectors [99,99]", "Hidden Objects [0,0,9]", "Large Obstacles |[0,0,99,0,0]",
        "Item Generators |[8,8,0,1,2]", "Special Item Config [MultiStage:100-99-0-2-9-0-]", "TotalPartitionSets 1\nPartitionSet0 1 | [(0,0)-(5,5)]",
        "Item Prob Data " + string.Join(",", Enumerable.Repeat("1,0", 30)), "Item Prob Data " + string.Join(",", Enumerable.Repeat("-5,200", 30)),
    ];

    static readonly string[] GridTokens = ["00", "10", "14", "16", "17", "149", "13", "20", "50", "99", "x", "1", "9,0", "8,3", "10,2,1", "10,99", "7,0", "0,0", "12,0", "-3,1"];

    /// <summary>One damage to the lines of a level text, with what it did.</summary>
    static (string text, string damage) Damage(System.Random random, List<string> lines, int headerLines)
    {
        var copy = lines.ToList();
        // Both indexes are drawn before the switch, whichever case uses them. Math.Max keeps the
        // bound valid when headerLines is zero or negative, since Random.Next throws on a negative
        // bound.
        int line = random.Next(copy.Count), header = random.Next(Math.Max(1, headerLines));
        switch (random.Next(6))
        {
            case 0:
                var words = copy[header].Split(' ').ToList();
                // Index 0 is possible too, and then the directive's own name is damaged instead of
                // its values.
                int w = random.Next(words.Count);
                var number = HostileNumbers[random.Next(HostileNumbers.Length)];
                var parts = words[w].Split('/', ',', ':', '-');
                var piece = parts[random.Next(parts.Length)];
                // Replace changes each occurrence of the piece within the word: for "0/20" with
                // piece "0" and number "NaN" the word becomes "NaN/2NaN". An empty piece, as
                // before the minus in "-1", would make Replace throw, so the whole word is
                // exchanged instead.
                words[w] = piece.Length > 0 ? words[w].Replace(piece, number, StringComparison.Ordinal) : number;
                copy[header] = string.Join(' ', words);
                return (Join(copy), $"header line {header} became \"{copy[header]}\"");
            case 1:
                var inserted = HostileLines[random.Next(HostileLines.Length)];
                copy.Insert(header, inserted);
                return (Join(copy), $"\"{inserted}\" inserted at line {header}");
            case 2:
                copy.RemoveAt(line);
                return (Join(copy), $"line {line} removed");
            case 3:
                copy.Insert(line, copy[line]);
                return (Join(copy), $"line {line} doubled");
            case 4:
                // The line comes from the whole text, so a grid token can also end up in a header
                // line.
                var tokens = copy[line].Split(' ');
                int t = random.Next(tokens.Length);
                tokens[t] = GridTokens[random.Next(GridTokens.Length)];
                copy[line] = string.Join(' ', tokens);
                return (Join(copy), $"line {line} became \"{copy[line]}\"");
            default:
                // Both indexes can be equal, and then the text stays as it was.
                int other = random.Next(copy.Count);
                (copy[line], copy[other]) = (copy[other], copy[line]);
                return (Join(copy), $"lines {line} and {other} swapped");
        }
    }

    static string Join(List<string> lines) => string.Join("\n", lines);

    [Fact]
    public void EveryDamagedShippedLevelIsRefusedOrPlays()
    {
        var random = new System.Random(Seed);
        var levels = Enumerable.Range(1, LevelTexts.CountBuiltIn()).Select(n => LevelTexts.GetLevelText(n)!).ToList();
        int played = 0, refused = 0;
        for (int i = 0; i < Texts; i++)
        {
            int number = random.Next(levels.Count) + 1;
            var lines = levels[number - 1].Split('\n').ToList();
            // The undamaged level is parsed only to learn maxRows. The text ends in two grids of
            // maxRows lines each, so a text of 30 lines with 9 rows has 30 - 2 * 9 = 12 header
            // lines, which Damage needs as its range.
            var parsed = new LevelConfig(true);
            parsed.ProcessGameDataFromString(levels[number - 1], number);
            var (text, damage) = Damage(random, lines, lines.Count - 2 * parsed.maxRows);
            var because = $"level {number}, damage {i} of seed {Seed}: {damage}";
            if (Refused(text, because)) refused++;
            else
            {
                Plays(text, because);
                played++;
            }
        }
        // Without both outcomes the test would prove little: a loader that refused every text
        // would never reach Plays.
        Assert.True(played > 0 && refused > 0, $"{played} played, {refused} refused");
    }

    /// <summary>
    /// A refusal must arrive as a result that did not succeed. An exception from the loader counts
    /// as a test failure and is rethrown with the damage that caused it.
    /// </summary>
    static bool Refused(string text, string because)
    {
        LevelLoadResult result;
        try
        {
            result = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).LoadPlayable(text, 7);
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{because}: the load threw {e}");
        }
        return !result.Succeeded;
    }

    static void Plays(string text, string because)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Create(text);
        try
        {
            // An exception while ticking is wrapped with the damage description, because the bare
            // exception would not tell which text was running.
            host.TickUntil(() => level.gameStatus == GameState.Playing, PlayFrames);
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{because}: the level did not play: {e}");
        }
        Assert.True(level.levelLoaded, because);
    }
}
