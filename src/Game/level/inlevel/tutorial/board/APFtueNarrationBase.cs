using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// A step that narrates: its character panel shows with the narration once the board is calm and
/// the step's delay has passed, over the dark layer, with the step's cells raised above it.
/// </summary>
public abstract class APFtueNarrationBase : APFtueStep
{
    const float CalmCheckSeconds = 0.1f;

    public string narrationData = "";
    public string characterPosition = "";
    public GameObject? characterPanel;
    public float uiDelay;
    /// <summary>The cells raised above the dark layer.</summary>
    public readonly List<Square> sqsToHighlight = new();

    /// <summary>True once the character panel shows.</summary>
    public bool Revealed { get; private set; }

    /// <summary>Reads the common entries (position, narration id, opacity) and prepares the hidden panel.</summary>
    public override void OnStepInit(object[] data)
    {
        characterPosition = (string)data[0];
        narrationData = (string)data[1];
        darkLayerOpacity = (float)data[2];
        pointer = manager.pointerObj;
        characterPanel = PanelFor(characterPosition);
        LockLevelButtons();
        if (characterPanel != null)
            foreach (var text in characterPanel.GetComponentsInChildren<TextBrambleknot>(true)) text.StringId = narrationData;
        manager.narrationPanel?.SetActive(true);
        StartCoroutine(CharacterActivate());
    }

    /// <summary>Shows the kind's pointer and raises its cells once the panel shows.</summary>
    protected abstract void RevealTargets();

    /// <summary>Puts back what the kind raised or moved.</summary>
    protected virtual void LowerTargets() => RestoreItemSorting(sqsToHighlight);

    public override void OnStepOver()
    {
        StopAllCoroutines();
        LowerTargets();
        // The frame round the step's cells goes with its narration; no hint shows while a step runs, so none is lost.
        AI.THIS?.ClearBorder();
        if (characterPanel != null)
        {
            foreach (var text in characterPanel.GetComponentsInChildren<TextBrambleknot>(true)) text.StringId = "strData";
            characterPanel.SetActive(false);
        }
        characterPanel = null;
        manager.narrationPanel?.SetActive(false);
        manager.SetDarkLayerActiveOpacity(0);
        pointer?.Hide();
        Revealed = false;
        var level = LevelManager.THIS;
        level?.SetBoosterButtonsInteractable(true);
        bool keepPauseLocked = LocalDataManager.Instance?.UserData.CurrentMatchThreeLevel == 1 || level?.IsNPCPlaneAnimPending() == true;
        if (!keepPauseLocked) level?.SetPauseButtonInteractable(true);
        base.OnStepOver();
    }

    IEnumerator CharacterActivate()
    {
        yield return new WaitForFrames(2);
        while (!BoardIsCalm()) yield return new WaitForSeconds(CalmCheckSeconds);
        if (uiDelay > 0) yield return new WaitForSeconds(uiDelay);
        LockLevelButtons();
        manager.SetDarkLayerActiveOpacity(darkLayerOpacity);
        characterPanel?.SetActive(true);
        Revealed = true;
        RevealTargets();
        AI.THIS?.StartCreateFTUEBorder(sqsToHighlight);
    }

    /// <summary>The pause button and the booster bar stop taking presses; again at the reveal, for a HUD built after the step began.</summary>
    static void LockLevelButtons()
    {
        LevelManager.THIS?.SetPauseButtonInteractable(false);
        LevelManager.THIS?.SetBoosterButtonsInteractable(false);
    }

    static bool BoardIsCalm() =>
        LevelManager.THIS is { } level && level.IsGameFieldAnimationFinished() && !level.bFallDownInProgress && !level.DragBlocked;

    GameObject? PanelFor(string position)
    {
        int index = position switch { "Top" => 0, "Middle" => 1, "Bottom" => 2, _ => -1 };
        var panel = manager.narrationPanel;
        if (index < 0 || panel == null || panel.transform.childCount <= index)
        {
            Log.Error("APFtueNarrationBase ---- \"" + position + "\" is not a character position (Top, Middle or Bottom).");
            return null;
        }
        return panel.transform.GetChild(index).gameObject;
    }

    /// <summary>Raises each cell of the list.</summary>
    protected void Raise(IEnumerable<(int Col, int Row)> cells)
    {
        foreach (var cell in cells) UpdateItemSorting(sqsToHighlight, cell);
    }

    /// <summary>The world position of a cell's centre, or null when the board has no such cell.</summary>
    protected static Vector3? CellWorld((int Col, int Row)? cell)
    {
        if (cell is not { } c || LevelManager.THIS is not { } level || level.GetSquare(c.Col, c.Row) is not { } square) return null;
        return square.transform.position;
    }
}
