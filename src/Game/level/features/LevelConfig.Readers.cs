using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

public sealed partial class LevelConfig
{
    /// <summary>Goals "TYPE:count[:iMisc1[:indxPreFlyAnim]]" separated by ","; replaces every goal read so far.</summary>
    public void SetTargetsFromCSV(string csv)
    {
        targets.Clear();
        foreach (var entry in csv.Split(','))
        {
            var pieces = entry.Split(':');
            if (pieces.Length < 2) throw new FormatException($"the goal '{entry}' needs a kind and a count");
            targets.Add(new TargetData
            {
                type = Util.GetTargetTypeFromStr(pieces[0]),
                count = Int(pieces[1]),
                iMisc1 = pieces.Length > 2 ? Int(pieces[2]) : 0,
                indxPreFlyAnim = pieces.Length > 3 ? Int(pieces[3]) : -1,
            });
        }
    }

    /// <summary>Booster names separated by ","; <c>None</c> is skipped and an empty text offers none.</summary>
    public void SetAvailableBoostsFromCSV(string csv)
    {
        boostsAvailable.Clear();
        if (csv.Length == 0) return;
        foreach (var name in csv.Split(','))
        {
            var boost = Util.GetBoostTypeFromStr(name);
            if (boost != BoostType.None) boostsAvailable.Add(boost);
        }
    }

    /// <summary>Entries "POWERUP-FALLBACK" separated by ","; an empty text disables nothing.</summary>
    public void SetDisabledPowerupsFromCSV(string csv)
    {
        disabledPowerups.Clear();
        if (csv.Length == 0) return;
        foreach (var entry in csv.Split(','))
        {
            var kinds = entry.Split('-');
            disabledPowerups.Add(new DisabledPowerup(
                ItemKinds.GetTypeFromStr(kinds[0]),
                ItemKinds.GetTypeFromStr(Piece(kinds, 1, $"the fallback of '{entry}'"))));
        }
    }

    /// <summary>Percent weights by +N value index, separated by ","; an empty text changes nothing.</summary>
    public void SetPlusNProbsFromCSV(string csv)
    {
        if (csv.Length == 0) return;
        plusNProbs = csv.Split(',').Select(Int).ToList();
    }

    /// <summary>60 integers: entry skill × 12 + colour × 2 + k sets <see cref="itemGenConfig"/>[skill, colour, k].</summary>
    public void SetItemGenConfigFromCSV(string csv)
    {
        var values = csv.Split(',');
        int needed = itemGenConfig.Length;
        if (values.Length < needed) throw new FormatException($"{values.Length} colour values where {needed} are needed");
        for (int skill = 0; skill < SkillLevels; skill++)
        for (int color = 0; color < ItemColors; color++)
        for (int k = 0; k < 2; k++)
            itemGenConfig[skill, color, k] = Int(values[skill * ItemColors * 2 + color * 2 + k]);
    }

    /// <summary>The same three make-easy values for every skill level.</summary>
    public void SetMakeEasyProbsAndPLUO(int makeEasyTargetColorProb, int makeEasyProb, int percentLimitUsedOffset)
    {
        Array.Fill(this.makeEasyTargetColorProb, makeEasyTargetColorProb);
        Array.Fill(this.makeEasyProb, makeEasyProb);
        Array.Fill(this.percentLimitUsedOffset, percentLimitUsedOffset);
    }

    /// <summary>Entries "targetColour:makeEasy:offset" separated by ","; entry i sets skill level i.</summary>
    public void SetMakeEasyProbsAndPLUO_FromCSV(string csv)
    {
        RequireEntries(csv);
        var entries = csv.Split(',');
        for (int skill = 0; skill < Math.Min(SkillLevels, entries.Length); skill++)
        {
            var values = entries[skill].Trim().Split(':');
            if (values.Length < 3) throw new FormatException($"the make-easy entry '{entries[skill]}' needs three values");
            makeEasyTargetColorProb[skill] = Int(values[0]);
            makeEasyProb[skill] = Int(values[1]);
            percentLimitUsedOffset[skill] = Int(values[2]);
        }
    }

    public void InitPowupMaxTotalOnGrid(int max) => Array.Fill(powupMaxTotalOnGrid, max);

    public void InitPowupGenMaxPerMove(int max) => Array.Fill(powupGenMaxPerMove, max);

    /// <summary>Entries "KIND:n" separated by ","; each sets the kind's maximum for every skill level.</summary>
    public void InitPowupUniqueTypeMaxOnGridFromCSV(string csv)
    {
        RequireEntries(csv);
        foreach (var entry in csv.Split(','))
        {
            var pieces = entry.Split(':');
            var kind = ItemKinds.GetTypeFromStr(pieces[0].Trim());
            int max = Int(Piece(pieces, 1, $"the maximum of '{entry}'").Trim());
            for (int skill = 0; skill < SkillLevels; skill++) powupMaxUniqueTypeOnGrid[(int)kind, skill] = max;
        }
    }

    /// <summary>Up to five integers separated by ","; entry i sets skill level i, the others keep their value.</summary>
    public void SetPowupGenFromCSV(string csv, int[] target)
    {
        var values = csv.Split(',');
        if (values.Length > SkillLevels) throw new FormatException($"{values.Length} values for {SkillLevels} skill levels");
        for (int skill = 0; skill < values.Length; skill++) target[skill] = Int(values[skill].Trim());
    }

    /// <summary>Entries "KIND:a,b,c,d,e" separated by single blanks; each sets the kind's maximum per skill level.</summary>
    public void SetPowupUniqueTypeMaxOnGridFromCSV(string csv, int[,] target)
    {
        RequireEntries(csv);
        foreach (var entry in csv.Split(' '))
        {
            var pieces = entry.Split(':');
            var kind = ItemKinds.GetTypeFromStr(pieces[0].Trim());
            var values = Piece(pieces, 1, $"the maxima of '{entry}'").Split(',');
            if (values.Length < SkillLevels) throw new FormatException($"'{entry}' needs {SkillLevels} maxima");
            for (int skill = 0; skill < SkillLevels; skill++) target[(int)kind, skill] = Int(values[skill].Trim());
        }
    }

    public void SetPowupMaxTotalOnGridFromCSV(string csv) => SetPowupGenFromCSV(csv, powupMaxTotalOnGrid);
    public void SetPowupGenMaxPerMoveCSV(string csv) => SetPowupGenFromCSV(csv, powupGenMaxPerMove);
    public void SetPowupPatternMaxTotalOnGridFromCSV(string csv) => SetPowupGenFromCSV(csv, powupPatternMaxTotalOnGrid);
    public void SetPowupPatternGenMaxPerMoveCSV(string csv) => SetPowupGenFromCSV(csv, powupPatternGenMaxPerMove);
    public void SetPowupUniqueTypeMaxOnGridFromCSV(string csv) => SetPowupUniqueTypeMaxOnGridFromCSV(csv, powupMaxUniqueTypeOnGrid);
    public void SetPowupPatternUniqueTypeMaxOnGridFromCSV(string csv) => SetPowupUniqueTypeMaxOnGridFromCSV(csv, powupPatternMaxUniqueTypeOnGrid);

    /// <summary>
    /// Rules "[KIND:genProb-maxOnGrid-maxTotal-template-startLayer-startColour-columns]" separated by single
    /// blanks; a repeated kind and template updates the same rule. An empty text changes nothing.
    /// </summary>
    public void SetSpecialItemConfigCSV(string csv)
    {
        if (csv.Length == 0) return;
        lstSpecialItemConfigs.Clear();
        foreach (var entry in csv.Split(' '))
        {
            var pieces = StripEnds(entry).Split(':');
            var kind = EnumName.Parse<SpecialItemType>(pieces[0].Trim());
            var fields = Piece(pieces, 1, $"the fields of '{entry}'").Split('-');
            if (fields.Length < 7) throw new FormatException($"'{entry}' needs seven fields");
            int template = LoggedInt(fields[3], entry);
            var rules = specialItemConfigs[kind];
            if (!rules.TryGetValue(template, out var rule)) rules[template] = rule = new SpecialItemConfig();
            rule.type = kind;
            rule.genProb = LoggedInt(fields[0], entry);
            rule.maxOnGrid = LoggedInt(fields[1], entry);
            rule.maxTotal = LoggedInt(fields[2], entry);
            rule.prefabIndx = template;
            rule.startAtLayer = LoggedInt(fields[4], entry);
            rule.startAtClr = LoggedInt(fields[5], entry);
            rule.genCols = fields[6].Trim();
            rule.genColsList = rule.genCols.Length > 0 ? rule.genCols.Split(',').Select(c => LoggedInt(c, entry)).ToList() : null;
            lstSpecialItemConfigs.Add(rule);
        }
    }

    /// <summary>A lenient number of a special-item rule; one that does not read is logged and counts as 0.</summary>
    int LoggedInt(string text, string entry)
    {
        if (Util.TryParseInt(text.Trim(), out int value)) return value;
        Log.Warning($"Level {levelNumber}: the special item rule '{entry}' has '{text}' where a number belongs; 0 is used");
        return 0;
    }

    static void RequireEntries(string csv)
    {
        if (csv.Length == 0) throw new FormatException("the line needs at least one entry");
    }
}
