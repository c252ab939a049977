using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Kit;
using Bistro.Game.Meta;

namespace Bistro.Game.Shell;

/// <summary>
/// The first scene's controller: it starts the sound service, the one-second timer and the
/// attribution service, has the app platform check its dependencies and, once they are available,
/// loads "splash". A failed check leaves the app here.
/// </summary>
public sealed class PreSplash : Component
{
    public const string PreSplashEvent = "pre_splash";

    /// <summary>The first scene's loading display.</summary>
    public GameObject? loadingPanel;
    /// <summary>The debug panel for the test segment: its second child holds one toggle per segment, named after it.</summary>
    public GameObject? cheatPanel;

    AsyncOperation? loadScene;
    bool appPlatformReady;

    public bool AppPlatformReady => appPlatformReady;

    protected override void Start() => InitSDKs();

    public void InitSDKs()
    {
        if (Log.MinimumLevel < LogLevel.Info) Log.MinimumLevel = LogLevel.Info;
        SoundBase.Init();
        SecondsTimer.Init();
        _ = CheckDependencies();
        if (cheatPanel != null && cheatPanel.activeSelf) loadingPanel?.SetActive(false);
        else StartCoroutine(NextScene());
        InitAttribution();
    }

    async Task CheckDependencies()
    {
        DependencyStatus status;
        try
        {
            status = await AppPlatformDependencies.CheckDependenciesAsync();
            if (status != DependencyStatus.Available)
            {
                await AppPlatformDependencies.FixDependenciesAsync();
                status = await AppPlatformDependencies.CheckDependenciesAsync();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "PreSplash.InitSDKs ---- the dependency check failed");
            return;
        }
        if (IsDestroyed) return;
        if (status != DependencyStatus.Available)
        {
            Log.Error("PreSplash.InitSDKs ---- the app platform's dependencies are unavailable: " + status);
            return;
        }
        DynamicLinksManager.Init();
        appPlatformReady = true;
        AnalyticsSdk.Analytics.LogEvent(PreSplashEvent, []);
    }

    /// <summary>
    /// Waits for the platform, then loads "splash" in place of this scene, activating it in the frame its load
    /// reaches 90 %, so start-up goes on without a pause.
    /// </summary>
    public IEnumerator NextScene()
    {
        while (!appPlatformReady) yield return null;
        loadScene = SceneManager.LoadSceneAsync(GameInit.SplashScene);
        loadScene.allowSceneActivation = false;
        while (!loadScene.isDone)
        {
            if (loadScene.progress >= 0.9f) loadScene.allowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>Starts attribution with the developer key of the settings; an error is ignored.</summary>
    public void InitAttribution()
    {
        try { AnalyticsSdk.Attribution.Start(LocalAttribution.DevKeyFromSettings()); }
        catch (Exception e) { Log.Warning("PreSplash.InitAttribution ---- " + e.Message); }
    }

    /// <summary>The debug panel's continue button: stores the first segment switched on, then goes on to "splash".</summary>
    public void ContinueBtnDelegate()
    {
        Prefs.DeleteKey(GameInit.SelectedSegmentKey);
        if (cheatPanel != null && cheatPanel.transform.childCount > 1)
        {
            var chosen = cheatPanel.transform.GetChild(1).gameObject.GetComponentsInChildren<Toggle>().FirstOrDefault(t => t.isOn);
            if (chosen != null) Prefs.SetString(GameInit.SelectedSegmentKey, chosen.gameObject.name);
            cheatPanel.SetActive(false);
        }
        loadingPanel?.SetActive(true);
        StartCoroutine(NextScene());
    }
}
