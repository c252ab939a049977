/*
 * Prepares a home tutorial for tests in a fixed order: the player record and its settings, the
 * step listener, the page content, and FtueManager last, so that it starts with the rest in place.
 * Tests drive it through Host and TapScreen, then read Manager, Record and ReportedSteps.
 */
using Bistro.Tests.Data;

namespace Bistro.Tests.Tutorial;

/// <summary>The player record on a headless host and the home tutorial running a given script over a canvas.</summary>
sealed class HomeTutorial : IDisposable
{
    public readonly RecordFixture Data;
    public readonly List<int> ReportedSteps = new();
    public FtueManager Manager = null!;
    readonly Canvas canvas;

    public HomeTutorial(FTUEScriptData script, int stagesDone = 0, bool skip = false, Action<Transform>? home = null)
    {
        Data = new RecordFixture();
        // Makes the forced part as long as the script: with two stages, stagesDone of 2 means it
        // is already finished.
        Data.Config.ForcedFtueStageCount = script.StagesData.Count;
        if (stagesDone > 0) Data.Record.UpdateFtueStageProgress(stagesDone);
        Data.Manager.SkipFtue = skip;
        var hub = new GameObject("EventManager").AddComponent<EventsManager>();
        // Gives the hub a frame to start before its event is requested and subscribed to.
        Host.Tick();
        hub.EventObject(eEvents.event_ftue)!.EventHandler += (_, args) => ReportedSteps.Add(((EventFtueStepEventArgs)args).StepNumber);
        canvas = UI.CreateCanvas("HomeCanvas");
        home?.Invoke(canvas.transform);
        Manager = UI.Create<FtueManager>("FtueManager", canvas.transform);
        // The script has to be set before the tick below, after which tests expect the first step
        // to be current.
        Manager.script = script;
        Host.Tick();
    }

    public HeadlessHost Host => Data.Host;
    public UserData Record => Data.Record;

    /// <summary>Taps the middle of the screen.</summary>
    public void TapScreen()
    {
        Host.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Host.Tick();
    }

    public static FTUEScriptData Script(params FTUEStepData[][] stages) =>
        new() { StagesData = stages.Select(steps => new FTUEStage { StepsData = steps.ToList() }).ToList() };

    public static FTUEStepData Step(eStepType type, params string[] data) => new() { StepType = type, Data = data.ToList(), DarkLayerOpacity = 0.7f };

    public static FTUEStepData Wait() => Step(eStepType.Wait, "0");

    public static FTUEStepData WaitForWin() => Step(eStepType.WaitForLevelWin);

    public static FTUEStepData Narration(string id, string highlight = "") => Step(eStepType.Narration, "Bottom", id, highlight);

    public void Dispose() => Data.Dispose();
}
