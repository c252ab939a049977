using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>A hit on a special piece: it peels one layer per wave, by the rules of its kind, and is collected when none is left.</summary>
public sealed partial class Item
{
    int specialMoveIDLastHit = -1, specialComboIDLastHit = -1;

    /// <summary>
    /// One hit on a special piece: at most one per wave; a match must name a coloured kind's colour; the powerup kinds
    /// take hits from powerups only. True when no layer is left.
    /// </summary>
    public bool ProcessSpecialItemHit(out bool bTookHit, bool byPowerup, int matchClr)
    {
        bTookHit = false;
        var level = LevelManager.THIS;
        if (level == null || (specialMoveIDLastHit == level.moveID && specialComboIDLastHit == level.combo)) return false;
        if (!byPowerup && !MatchHitsSpecial(matchClr)) return false;
        bTookHit = true;
        specialMoveIDLastHit = level.moveID;
        specialComboIDLastHit = level.combo;
        if (startAtLayer <= 0)
        {
            level.CountSpecialItemCollected(COLOR);
            return true;
        }
        startAtLayer--;
        ShowLook();
        return false;
    }

    bool MatchHitsSpecial(int matchClr) => GetSpecialType() switch
    {
        SpecialItemType.SingleStage or SpecialItemType.MultiStage or SpecialItemType.MultiStageHidden => true,
        SpecialItemType.SingleStageColored or SpecialItemType.SingleStageColorChanging or SpecialItemType.MultiStageColored =>
            matchClr == SpecialColor,
        _ => false,
    };

    SpecialItemType? GetSpecialType()
    {
        var templates = FeatureTemplates.Builtin.specialItems;
        return COLOR >= 0 && COLOR < templates.Count ? templates[COLOR].type : null;
    }

    /// <summary>The goal kind of a special piece: 30 + its kind.</summary>
    public TargetType GetSpecialTargetType() => GetSpecialType() is { } type ? (TargetType)(30 + (int)type) : (TargetType)30;
}
