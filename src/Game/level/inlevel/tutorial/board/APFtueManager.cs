using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>
/// The board tutorial of the level scene. The script gives some levels a stage of steps; each step
/// narrates over the darkened board, points at a cell or a button and, for most kinds, waits for one
/// scripted action while the board's gates refuse every other. Nothing is saved: every play of a
/// level with a stage runs it from its first step.
/// </summary>
public class APFtueManager : Component
{
    public static ref APFtueManager? mInstance => ref mInstanceSlot.Ref;
    static readonly ContextLocal<APFtueManager?> mInstanceSlot = new();

    /// <summary>The parsed script; read at start unless one was given before.</summary>
    public APFTUEScriptData? script;
    public int stepIdx;
    public GameObject? selectedStep;
    /// <summary>The narration overlay; children 0, 1 and 2 are the character panels "Top", "Middle" and "Bottom".</summary>
    public GameObject? narrationPanel;
    public SpriteRenderer? darkLayer;
    public TutorialPointer? pointerObj;
    /// <summary>The screen's own dimming over the HUD, under the narration, while a button is taught.</summary>
    public Image? uiDarkLayer;
    /// <summary>Where a taught button goes, above the dimming and the narration.</summary>
    public Transform? liftedHolder;
    public TutorialButtonPointer? buttonPointer;
    public string itemSortingLayer = BoardLayers.Front, sqSortingLayer = BoardLayers.Front;
    public int itemSortingOrder = 6, sqSortingOrder = 1;
    public readonly Dictionary<Renderer, RendererSortingData> mapSprRendToSortingData = new();
    public APFTUEStage? stageForCurrentLevel;

    /// <summary>
    /// Set once the stage has run to its end. The stage stays selected, but the gates and the pending
    /// test no longer answer from its first step, so the board stays free after the tutorial.
    /// </summary>
    bool stageCompleted;

    static bool SkipFtue => LocalDataManager.Instance is { SkipFtue: true };

    static readonly ContextLocal<bool> piecesHooked = new();

    /// <summary>Hooks the tutorial's swap and hint gates into the pieces, once per context.</summary>
    static void HookPieces()
    {
        if (piecesHooked.Value) return;
        piecesHooked.Value = true;
        PieceEvents.SwapGate += (from, to) => mInstance?.AllowsSwap(from, to) ?? true;
        PieceEvents.HintGate += () => !(mInstance?.IsStepPending() ?? false);
        PieceEvents.Swapped += () => mInstance?.OnItemSwaped();
    }

    protected override void Awake()
    {
        HookPieces();
        if (!SingleInstance.FirstWins(ref mInstance, this)) return;
        APFtueOverlay.Build(this);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(mInstance, this)) return;
        script ??= LocalDataManager.Instance?.GetAPFTUEScript();
        if (script == null)
        {
            Log.Info("APFtueManager ---- no board tutorial script; the tutorial stays idle.");
            return;
        }
        stageForCurrentLevel = GetStageForCurrentLevel();
        if (stageForCurrentLevel != null && stageForCurrentLevel.StepsData.Count > 0 && !SkipFtue)
        {
            StartNewStep(null, eAPStepType.None);
            return;
        }
        stepIdx = 0;
        FTUEComplete();
    }

    protected override void Update()
    {
        if (LevelManager.THIS is { gameStatus: GameState.Win }) OnLevelCompleted();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this)) mInstance = null;
    }

    /// <summary>The record of the current step; none without a script, a stage or a running stage, or with the skip switch.</summary>
    public APFTUEStepData? GetCurrStepData()
    {
        if (script == null || SkipFtue || stageForCurrentLevel == null || stageCompleted) return null;
        var steps = stageForCurrentLevel.StepsData;
        return stepIdx >= 0 && stepIdx < steps.Count ? steps[stepIdx] : null;
    }

    public APFtueStep? GetCurrFTUEStep() => selectedStep == null ? null : selectedStep.GetComponent<APFtueStep>();

    /// <summary>True while a step other than the wait for the win runs: hints and level-start drops hold back.</summary>
    public bool IsStepPending() => GetCurrStepData() is { } step && step.StepType != eAPStepType.WaitForLevelComplete;

    /// <summary>The gate on a swap between two cells: only the swap a swap step teaches, while a step runs.</summary>
    public bool AllowsSwap(Square sq1, Square sq2)
    {
        var step = GetCurrStepData();
        if (step == null || sq1.item == null || sq2.item == null || step.StepType == eAPStepType.WaitForLevelComplete) return true;
        if (step.StepType != eAPStepType.NarrationWithSwap) return false;
        return GetCurrFTUEStep() is not APFtueNarrationWithSwap running || running.CanSwapItems(sq1.item, sq2.item);
    }

    public void OnItemSwaped() => ProcessStepOver(eAPStepType.NarrationWithSwap);
    public void OnItemTapped() => ProcessStepOver(eAPStepType.NarrationWithTap);
    public void OnItemDoubleTapped() => ProcessStepOver(eAPStepType.NarrationWithDoubleTap);
    public void OnBoostButtonActivated() => ProcessStepOver(eAPStepType.NarrationWithPowerupSelect);
    public void OnLevelCompleted() => ProcessStepOver(eAPStepType.WaitForLevelComplete);

    /// <summary>Ends the current step when its component is of that kind.</summary>
    public void ProcessStepOver(eAPStepType type)
    {
        if (GetCurrStepData() == null || selectedStep == null) return;
        if (GetCurrFTUEStep() is { } step && step.StepType == type) step.OnStepOver();
    }

    /// <summary>Ends the current step and starts the next one; after the last, the tutorial completes.</summary>
    public void GotoNextStep()
    {
        stepIdx++;
        if (stageForCurrentLevel != null && stepIdx < stageForCurrentLevel.StepsData.Count)
        {
            Destroy(selectedStep);
            StartNewStep(null, eAPStepType.None);
            return;
        }
        stepIdx = 0;
        FTUEComplete();
    }

    public void SetDarkLayerActiveOpacity(float opacity)
    {
        if (darkLayer == null) return;
        var colour = darkLayer.color;
        darkLayer.color = new Color(colour.r, colour.g, colour.b, Math.Clamp(opacity, 0, 1));
    }

    /// <summary>The current level's stage without the steps that could never end, each skipped with a log line.</summary>
    APFTUEStage? GetStageForCurrentLevel()
    {
        int level = LevelManager.THIS?.currentLevel ?? 0;
        var stage = script?.StagesData.FirstOrDefault(stage => stage != null && stage.level == level);
        if (stage == null) return null;
        var steps = new List<APFTUEStepData>();
        for (int i = 0; i < stage.StepsData.Count; i++)
        {
            if (stage.StepsData[i] is not { } step) continue;
            if (APFtueStepCheck.Fault(step) is { } fault)
                Log.Error($"APFtueManager ---- step {i} of the level {level} tutorial is skipped: {fault}.");
            else steps.Add(step);
        }
        return new APFTUEStage { level = stage.level, StepsData = steps };
    }

    void StartNewStep(APFTUEStepData? record, eAPStepType kind)
    {
        record ??= stageForCurrentLevel?.StepsData[stepIdx];
        if (record == null) return;
        selectedStep = new GameObject("FTUECurrentStep", transform);
        if (kind == eAPStepType.None) kind = record.StepType;
        APFtueStep? step = kind switch
        {
            eAPStepType.NarrationWithPoint => selectedStep.AddComponent<APFtueNarrationWithPoint>(),
            eAPStepType.NarrationWithTap => selectedStep.AddComponent<APFtueNarrationWithTap>(),
            eAPStepType.NarrationWithDoubleTap => selectedStep.AddComponent<APFtueNarrationWithDoubleTap>(),
            eAPStepType.NarrationWithSwap => selectedStep.AddComponent<APFtueNarrationWithSwap>(),
            eAPStepType.NarrationWithPowerupSelect => selectedStep.AddComponent<APFtueNarrationWithPowerupSelect>(),
            eAPStepType.WaitForLevelComplete => selectedStep.AddComponent<APFtueWaitForLevelComplete>(),
            _ => null,
        };
        if (step == null)
        {
            Log.Error("APFtueManager ---- step " + stepIdx + " has the unknown kind " + (int)kind + "; it starts nothing.");
            return;
        }
        step.manager = this;
        step.OnStepInit(APFtueStepArguments.Build(record, kind));
    }

    void FTUEComplete()
    {
        stageCompleted = stageForCurrentLevel != null;
        if (selectedStep != null) Destroy(selectedStep);
        selectedStep = null;
        gameObject.SetActive(false);
    }
}
