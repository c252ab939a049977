using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>The level's booster bar: which buttons the attempt offers, locking the others while a tool is armed, and dimming the board.</summary>
public partial class LevelManager
{
    public List<Image> boosterVFXCovers = new();
    public Image? imgBackground;
    public Color boosterVFXBkg_StartColor = new(1, 1, 1, 1), boosterVFXBkg_EndColor = new(0, 0, 0, 0);
    public Color boosterVFXCovers_StartColor = new(0, 0, 0, 0), boosterVFXCovers_EndColor = new(0, 0, 0, 0);
    /// <summary>Seconds of the dimming fade.</summary>
    public float boosterVFXPeriod = 1;
    /// <summary>Read by the booster buttons; one entry per booster kind.</summary>
    public int[] boostInitCount = new int[Enum.GetValues<BoostType>().Length];
    public List<BoostIconData> InGameBoosts = new();
    public GameObject[] highlightBoardHideItems = [];
    Coroutine? boosterVFXRoutine;

    /// <summary>
    /// Sets up the bar for the attempt: the unlock level alone decides whether a tool with a button is offered,
    /// the buttons refresh themselves, and the ones left hidden or unusable leave the bar.
    /// </summary>
    public void InitBoosts()
    {
        int cl = LocalDataManager.Instance?.UserData is { } user ? user.CurrentMatchThreeLevel : currentLevel;
        InGameBoosts.Sort((a, b) => b.unlocksAtLevel.CompareTo(a.unlocksAtLevel));
        foreach (var entry in InGameBoosts)
        {
            if (cl < entry.unlocksAtLevel) LC.boostsAvailable.Remove(entry.bi.type);
            else if (!LC.boostsAvailable.Contains(entry.bi.type)) LC.boostsAvailable.Add(entry.bi.type);
        }
        var setAside = new List<BoostIconData>();
        foreach (var entry in InGameBoosts)
        {
            entry.bi.UpdateActive(entry.unlocksAtLevel, cl);
            if (!entry.bi.active || !entry.bi.interactable) setAside.Add(entry);
            entry.bi.AssignListener();
        }
        InGameBoosts.RemoveAll(setAside.Contains);
    }

    public void SetBoosterButtonsInteractable(bool bInteractable)
    {
        foreach (var entry in InGameBoosts) entry.bi.interactable = bInteractable;
    }

    public BoostIcon? GetBoostIconOfType(BoostType type) => InGameBoosts.FirstOrDefault(e => e.bi.type == type)?.bi;

    /// <summary>Every button but the armed one stops taking presses; the board dims around the armed one.</summary>
    public void LockBoosts()
    {
        var armed = new List<BoostIconData>();
        foreach (var entry in InGameBoosts)
        {
            if (entry.bi == activatedBoost) armed.Add(entry);
            else entry.bi.LockBoost();
        }
        RestartBoosterVFX(true, armed);
    }

    /// <summary>The dimming fades back and the whole bar takes presses again.</summary>
    public void UnLockBoosts() => RestartBoosterVFX(false, InGameBoosts);

    /// <summary>Every button is locked and the board dimmed, so the player can look at the board.</summary>
    public void HighlightBoard()
    {
        foreach (var entry in InGameBoosts) entry.bi.LockBoost();
        RestartBoosterVFX(true, null);
    }

    public void NormalView()
    {
        foreach (var entry in InGameBoosts) entry.bi.UnLockBoost();
        RestartBoosterVFX(false, null);
    }

    void RestartBoosterVFX(bool bActivate, List<BoostIconData>? boostersToEnable)
    {
        StopCoroutine(boosterVFXRoutine);
        boosterVFXRoutine = StartCoroutine(UpdatBoosterVFX(bActivate, boostersToEnable?.ToList()));
    }

    /// <summary>Fades the covers and the background towards dimmed or back; on the way back the hidden objects return.</summary>
    public IEnumerator UpdatBoosterVFX(bool bActivate, List<BoostIconData>? boostersToEnable)
    {
        if (bActivate)
        {
            foreach (var go in highlightBoardHideItems) go.SetActive(false);
            foreach (var cover in boosterVFXCovers) cover.gameObject.SetActive(true);
        }
        var (coverFrom, coverTo) = bActivate ? (boosterVFXCovers_StartColor, boosterVFXCovers_EndColor) : (boosterVFXCovers_EndColor, boosterVFXCovers_StartColor);
        var (bkgFrom, bkgTo) = bActivate ? (boosterVFXBkg_StartColor, boosterVFXBkg_EndColor) : (boosterVFXBkg_EndColor, boosterVFXBkg_StartColor);
        float start = Time.time;
        while (true)
        {
            float t = boosterVFXPeriod > 0 ? (Time.time - start) / boosterVFXPeriod : 1;
            float k = Math.Clamp(t, 0, 1);
            if (imgBackground != null) imgBackground.color = Color.Lerp(bkgFrom, bkgTo, k);
            foreach (var cover in boosterVFXCovers) cover.color = Color.Lerp(coverFrom, coverTo, k);
            if (t >= 1) break;
            yield return null;
        }
        if (!bActivate)
        {
            foreach (var go in highlightBoardHideItems) go.SetActive(true);
            foreach (var cover in boosterVFXCovers) cover.gameObject.SetActive(false);
        }
        foreach (var entry in boostersToEnable ?? []) entry.bi.ResetInteractionOfButton();
        boosterVFXRoutine = null;
    }
}
