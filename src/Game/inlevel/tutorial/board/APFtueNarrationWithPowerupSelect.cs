/*
 * Reads a booster name from the step's data when the step starts and looks up that booster's
 * button in the running level when the targets are revealed. The button reference is held only
 * until the targets are lowered.
 */
namespace Bistro.Game;

/// <summary>Narrates while the taught booster's button is the only one that works; arming that booster ends it.</summary>
public class APFtueNarrationWithPowerupSelect : APFtueNarrationBase
{
    public BoostType boostType = BoostType.None;
    public string pointerAnimName = "";
    public BoostIcon? bI;

    protected override eAPStepType Kind => eAPStepType.NarrationWithPowerupSelect;

    public override void OnStepInit(object[] data)
    {
        boostType = ReadBooster((string)data[3]);
        pointerAnimName = (string)data[4];
        uiDelay = Util.ParseFloat((string)data[5]);
        base.OnStepInit(data);
    }

    public BoostType GetBoostType() => boostType;

    /// <summary>
    /// Stays null when no level manager exists, so readers of bI must allow for a missing button.
    /// </summary>
    protected override void RevealTargets() => bI = LevelManager.THIS?.GetBoostIconOfType(boostType);

    protected override void LowerTargets() => bI = null;

    /// <summary>
    /// A name the parser rejects with an ArgumentException is logged and becomes None, so a
    /// mistyped step still starts; other exceptions pass through.
    /// </summary>
    static BoostType ReadBooster(string name)
    {
        try { return Util.GetBoostTypeFromStr(name.Trim()); }
        catch (ArgumentException)
        {
            Log.Error("APFtueNarrationWithPowerupSelect ---- \"" + name + "\" is not a booster name.");
            return BoostType.None;
        }
    }
}
