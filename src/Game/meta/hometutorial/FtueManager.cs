using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Level;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>
/// The home-screen tutorial. Its forced stages run one after the other on the home scene, each
/// finished stage saved in the player record and each finished step reported as "event_ftue";
/// its unforced scripts play once each when their game event first happens after the forced part.
/// </summary>
public partial class FtueManager : Component
{
    static ref FtueManager? mInstance => ref mInstanceSlot.Ref;
    static readonly ContextLocal<FtueManager?> mInstanceSlot = new();

    /// <summary>The script; taken from the configurations at start unless one was given before.</summary>
    public FTUEScriptData? script;
    public int stageIdx, stepIdx;
    public bool unforceStepRunning;
    public eUnforcedFtueEvent currentUnforcedFtueEvent;
    public GameObject? selectedStep;
    /// <summary>A full-screen button; children 0, 1 and 2 are the character panels "Top", "Middle" and "Bottom".</summary>
    public Button? narrationPanel;
    public RectTransform? objectLayer;
    public Image? darkLayer;
    public TutorialPointer? pointerObj;
    public Button? dummyBtn;
    public GameObject? userNamePanel;
    public InputField? userNameInputField;
    public GameObject? continueBtn, continueBtnDisabled;
    /// <summary>The line of the name card that says why continue did nothing.</summary>
    public GameObject? userNameRefusal;
    public int oldSiblingIndex;
    public Transform? oldParent;

    public static FtueManager? Instance => mInstance == null ? null : mInstance;

    /// <summary>Whether the home page still replays a won level; the forced part waits for it. The home scene sets it.</summary>
    public static Func<bool> HomeReplayRunning { get => homeReplayRunningSlot.Value; set => homeReplayRunningSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> homeReplayRunningSlot = new(() => () => false);

    /// <summary>Whether reward flights are still on their way to the home page's counters; narrations wait for them. The home scene sets it.</summary>
    public static Func<bool> RewardFlightsRunning { get => rewardFlightsRunningSlot.Value; set => rewardFlightsRunningSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> rewardFlightsRunningSlot = new(() => () => false);

    public FtueStep? CurrentStep => selectedStep == null ? null : selectedStep.GetComponent<FtueStep>();
    public bool UnforceStepRunning => unforceStepRunning;
    public eUnforcedFtueEvent CurrentUnforcedFtueEvent => currentUnforcedFtueEvent;

    static UserData? Record => LocalDataManager.Instance?.UserData;
    static bool SkipFtue => LocalDataManager.Instance is { SkipFtue: true };

    /// <summary>True while the forced part or an unforced script runs, unless the skip switch is on.</summary>
    public static bool AnyFtueRunning() =>
        !SkipFtue && (Record?.IsFtueRunning() == true || Instance is { unforceStepRunning: true });

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref mInstance, this)) return;
        OfflineUserDataServices.UnforcedFtueStepRunning = () => Instance is { UnforceStepRunning: true };
        FtueOverlay.Build(this);
    }

    protected override void Start()
    {
        if (ReferenceEquals(mInstance, this)) StartCoroutine(StartWhenConfigured());
    }

    /// <summary>Starts the forced part once the configurations are parsed; without a script it stays active with no step.</summary>
    IEnumerator StartWhenConfigured()
    {
        if (script == null)
        {
            yield return new WaitUntil(() => LoadedGameConfigurations.Instance is { ConfigsLoaded: true });
            script = LoadedGameConfigurations.Instance!.FtueConfig;
        }
        if (script == null || Record is not { } record) yield break;
        stageIdx = record.FtueStagesCompleted;
        if (stageIdx >= script.StagesData.Count || SkipFtue || record.ForcedFtueCompleted)
        {
            stageIdx = stepIdx = 0;
            FTUEComplete();
            yield break;
        }
        if (HomeReplayRunning()) yield return new WaitWhile(HomeReplayRunning);
        StartNewStep(null, eStepType.None);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this)) mInstance = null;
    }

    /// <summary>The 1-based number of a forced step counted across all stages.</summary>
    public int GetTotalStepNumber(int stage, int step)
    {
        var stages = script?.StagesData ?? [];
        int number = stages.Take(stage).Sum(s => s.StepsData.Count);
        int count = stage < stages.Count ? stages[stage].StepsData.Count : 0;
        return number + Math.Clamp(step, 0, Math.Max(0, count - 1)) + 1;
    }

    /// <summary>Ends the current step and starts the next one of the running script.</summary>
    public void GotoNextStep()
    {
        if (unforceStepRunning) GotoNextUnforcedStep();
        else GotoNextForcedStep();
    }

    public void SetDarkLayerActiveOpacity(float opacity)
    {
        if (darkLayer == null) return;
        darkLayer.color = new Color(0, 0, 0, Math.Clamp(opacity, 0, 1));
        darkLayer.raycastTarget = opacity > 0;
    }

    /// <summary>The name field's change: the continue button shows only for a name that can be kept, and the reason for a refusal goes.</summary>
    public void UserNameChanged(string name)
    {
        bool refused = RestaurantName.Refusal(name) != null;
        continueBtnDisabled?.SetActive(refused);
        continueBtn?.SetActive(!refused);
        userNameRefusal?.SetActive(false);
    }

    /// <summary>A press on continue with a name that cannot be kept: the card says why (none given, or a character that cannot be stored).</summary>
    public void UserNameRefused()
    {
        UiSounds.Play(UiSounds.Click);
        if (userNameRefusal == null) return;
        if (userNameRefusal.GetComponent<TextBrambleknot>() is { } reason)
            reason.StringId = RestaurantName.Refusal(userNameInputField?.text) ?? RestaurantName.EmptyId;
        userNameRefusal.SetActive(true);
    }

    /// <summary>The continue button of the name entry: stores the restaurant name and ends the step; a name that cannot be kept is refused with its reason.</summary>
    public void UserNameEntered()
    {
        var name = userNameInputField?.text.Trim() ?? "";
        if (RestaurantName.Refusal(name) != null)
        {
            UserNameRefused();
            return;
        }
        UiSounds.Play(UiSounds.Click);
        Record?.SetFactoryName(name);
        UserData.Services.UpdateUserProperty("player_name", Record?.FactoryName ?? name);
        CurrentStep?.OnStepOver();
    }

    void GotoNextForcedStep()
    {
        if (script == null || stageIdx >= script.StagesData.Count) return;
        var stepNumber = GetTotalStepNumber(stageIdx, stepIdx);
        EventsManager.Instance?.EventObject(eEvents.event_ftue)?.RaiseEvent(this, new EventFtueStepEventArgs { StepNumber = stepNumber });
        stepIdx++;
        if (stepIdx >= script.StagesData[stageIdx].StepsData.Count)
        {
            stageIdx++;
            stepIdx = 0;
            Record?.UpdateFtueStageProgress(stageIdx);
            if (stageIdx >= script.StagesData.Count)
            {
                stageIdx = stepIdx = 0;
                FTUEComplete();
                return;
            }
        }
        Destroy(selectedStep);
        StartNewStep(null, eStepType.None);
    }

    void GotoNextUnforcedStep()
    {
        stepIdx++;
        var unforced = script?.UnforcedScript.FirstOrDefault(s => s.FtueEvent == currentUnforcedFtueEvent);
        if (unforced == null)
        {
            stageIdx = stepIdx = 0;
            FTUEComplete();
            return;
        }
        if (stepIdx >= unforced.StageData.StepsData.Count)
        {
            stageIdx = stepIdx = 0;
            Record?.UnforcedFtueEventComplete(currentUnforcedFtueEvent);
            if (currentUnforcedFtueEvent == eUnforcedFtueEvent.OnMapVisit) ReturnFromMap();
            FTUEComplete();
            return;
        }
        Destroy(selectedStep);
        StartNewStep(unforced.StageData.StepsData[stepIdx], eStepType.None);
    }

    void StartNewStep(FTUEStepData? record, eStepType kind)
    {
        record ??= script != null && stageIdx < script.StagesData.Count && stepIdx < script.StagesData[stageIdx].StepsData.Count
            ? script.StagesData[stageIdx].StepsData[stepIdx] : null;
        if (record == null) return;
        selectedStep = new GameObject("FTUECurrentStep", transform);
        if (kind == eStepType.None) kind = record.StepType;
        FtueStep? step = kind switch
        {
            eStepType.Narration => selectedStep.AddComponent<FtueNarration>(),
            eStepType.ClickButton => selectedStep.AddComponent<FtueOnButtonClick>(),
            eStepType.WaitForLevelWin => selectedStep.AddComponent<FtueLevelComplete>(),
            eStepType.WaitPopupClose => selectedStep.AddComponent<FtueWaitForClose>(),
            eStepType.WaitPopupOpen => selectedStep.AddComponent<FtueWaitForOpen>(),
            eStepType.GetUserName => selectedStep.AddComponent<FtueGetName>(),
            eStepType.Wait => selectedStep.AddComponent<FtueWait>(),
            eStepType.ClickFactory => selectedStep.AddComponent<FtueOnFactoryClick>(),
            _ => null,
        };
        if (step == null)
        {
            Log.Error("FtueManager ---- a step of the unknown kind " + (int)kind + " starts nothing.");
            return;
        }
        step.manager = this;
        step.OnStepInit(FtueStepArguments.Build(record, kind));
    }

    void FTUEComplete()
    {
        unforceStepRunning = false;
        currentUnforcedFtueEvent = eUnforcedFtueEvent.None;
        if (selectedStep != null) Destroy(selectedStep);
        selectedStep = null;
        gameObject.SetActive(false);
    }
}
