/*
 * Teaches one booster by moving its real button out of the bar and back again. The reveal records
 * the button's parent and sibling index before lifting it, and lowering uses both to restore the
 * bar. Between the two, the bar's horizontal layout is switched off. The step ends through the
 * manager's OnBoostButtonActivated, which reaches OnStepOver and so LowerTargets.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// Narrates while the taught booster's button is the only one that works: once shown, the button is topped up
/// to its initial count, lifted above the dimming and pointed at; arming that booster ends the step and puts
/// the button back in its place on the bar.
/// </summary>
public class APFtueNarrationWithPowerupSelect : APFtueNarrationBase
{
    public const string PointerAnchor = "dmy_ftue";

    public BoostType boostType = BoostType.None;
    public string pointerAnimName = "";
    public BoostIcon? bI;
    public Transform? bIParent;
    public int bISiblingIndx;

    protected override eAPStepType Kind => eAPStepType.NarrationWithPowerupSelect;

    public override void OnStepInit(object[] data)
    {
        boostType = ReadBooster((string)data[3]);
        pointerAnimName = (string)data[4];
        uiDelay = Util.ParseFloat((string)data[5]);
        base.OnStepInit(data);
    }

    public BoostType GetBoostType() => boostType;

    protected override void RevealTargets()
    {
        bI = LevelManager.THIS?.GetBoostIconOfType(boostType);
        // Without an icon the narration still shows, but nothing is lifted, and LowerTargets later
        // skips the bar because bI stays null.
        if (bI == null) return;
        bI.SetToInitCount();
        bI.UpdateCount(BoostType.None, false);
        var button = bI.transform;
        bIParent = button.parent;
        bISiblingIndx = button.GetSiblingIndex();
        // With the layout running, the remaining buttons would close up over the gap the lifted
        // one leaves.
        SetLayout(bIParent, false);
        if (manager.liftedHolder != null) button.SetParent(manager.liftedHolder, true);
        // The base class has just locked the whole booster bar, so this reopens the taught button
        // alone and must come after that lock.
        bI.interactable = true;
        if (manager.uiDarkLayer != null) manager.uiDarkLayer.color = new Color(0, 0, 0, darkLayerOpacity);
        // Points at the anchor child when the button has one, otherwise at the button itself.
        manager.buttonPointer?.Show(button.Find(PointerAnchor) ?? button, pointerAnimName);
    }

    protected override void LowerTargets()
    {
        manager.buttonPointer?.Hide();
        if (manager.uiDarkLayer != null) manager.uiDarkLayer.color = new Color(0, 0, 0, 0);
        if (bI != null && bIParent != null)
        {
            // Parent first, since the sibling index counts within the new parent; the layout comes
            // back on last, when the order is right again.
            bI.transform.SetParent(bIParent, true);
            bI.transform.SetSiblingIndex(bISiblingIndx);
            SetLayout(bIParent, true);
        }
        bI = null;
        bIParent = null;
    }

    static void SetLayout(Transform? parent, bool enabled)
    {
        if (parent?.gameObject.GetComponent<HorizontalLayoutGroup>() is { } layout) layout.enabled = enabled;
    }

    static BoostType ReadBooster(string name)
    {
        // An unknown name is logged and becomes None, so a bad script entry does not throw out of
        // the step's init.
        try { return Util.GetBoostTypeFromStr(name.Trim()); }
        catch (ArgumentException)
        {
            Log.Error("APFtueNarrationWithPowerupSelect ---- \"" + name + "\" is not a booster name.");
            return BoostType.None;
        }
    }
}
