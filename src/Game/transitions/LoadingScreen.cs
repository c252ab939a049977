/*
 * Drives a scene move from cover to uncover. LoadingAction stores the kind of move and starts the
 * cover, which calls back into the hooks here; once the screen is covered, ActionOnLoad unloads
 * the old scene and LoadTarget loads the new one without activating it. Activation needs two
 * things, the load being ready and the hold being over, and whichever comes last calls Activate.
 * The cover then leaves, and TrasnOutComplete lifts the input block and runs the callback. The
 * flags are shared by Update, the coroutines and the hooks, so changing one affects all three.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Transitions;

/// <summary>
/// The controller of the additive "Loading" overlay: covers the screen while "mainui" and "game" swap,
/// holds the new scene at 90 % (and for a held move until <see cref="loadingTime"/> has passed), shows hint cards
/// and runs a one-shot callback once the cover has gone. A load that never reaches 90 % times out and goes home.
/// </summary>
public class LoadingScreen : Component
{
    public const string SceneName = "Loading";
    public const string MetaSceneName = "mainui";
    public const string GameSceneName = "game";
    public const string SplashSceneName = "splash";
    const float ReadyProgress = 0.9f;

    static ref LoadingScreen? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LoadingScreen?> instanceSlot = new();
    Action? transOutCompleteCb;

    public GameObject? touchReciever;
    public HintPanel? hintPanel;
    public LoadingCover? cover;
    public Camera? overlayCamera;
    public float loadingTime = 2f;
    /// <summary>Real seconds a scene load may take to reach 90 % before the move gives up and goes home.</summary>
    public float loadTimeout = 15f;
    public List<Func<Transform, GameObject>?> pregameBoostersList = new();
    public List<Func<Transform, GameObject>?> ingameBoostersList = new();
    public Image[] loadingImages = [];
    public Sprite? loadingImageNormal, loadingImageHard, loadingImageVeryHard;
    /// <summary>Starts the additive load of a scene; replaceable so a stalled load can be exercised.</summary>
    public Func<string, AsyncOperation> sceneLoader = name => SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);

    /// <summary>
    /// The load in progress: LoadTarget sets it, Activate releases it, corTransOut waits for it,
    /// and a timeout clears it.
    /// </summary>
    AsyncOperation? asyncLoad;
    AsyncOperation? asyncUnload;
    bool loadingMetaScreen;
    bool loadingEditor;
    float loadTimer;
    /// <summary>
    /// True while the minimum hold still runs; Update clears it when the time is up.
    /// </summary>
    bool loadTimerBool;
    /// <summary>
    /// True from the moment the load is ready until ActionComplete, so Update can tell whether
    /// activation was waiting only for the hold.
    /// </summary>
    bool loadingComplete;
    GameObject? hintCard;
    int pregameBoosterCount;
    int ingameBoosterCount;

    public static LoadingScreen? Instance => instance != null ? instance : null;
    public Action? TransOutCompleteCb { set => transOutCompleteCb = value; }
    public GameObject? HintCard => hintCard != null ? hintCard : null;

    protected override void Awake()
    {
        // The first overlay wins: a second one destroys itself and leaves the instance untouched.
        if (Instance != null) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void LoadingAction(bool loadMeta, bool loadTimer)
    {
        loadingMetaScreen = loadMeta;
        // This reads the bool parameter, which hides the float field of the same name; the elapsed
        // time is not touched here.
        loadTimerBool = loadTimer;
        loadingEditor = false;
        cover?.TransIn();
    }

    public void LoadingEditor()
    {
        loadTimerBool = false;
        loadingEditor = true;
        cover?.TransIn();
    }

    public void UpdateDifficulty()
    {
        var artwork = MetaIngameDataBridge.CurrentLevelDifficulty switch
        {
            LevelDifficulty.HARD => loadingImageHard,
            LevelDifficulty.VERYHARD => loadingImageVeryHard,
            _ => loadingImageNormal,
        };
        foreach (var image in loadingImages) image.sprite = artwork;
    }

    /// <summary>
    /// Counts the hold in unscaled time, so a paused game does not stretch it. With a hold of 2 s,
    /// a load ready at 1.2 s is activated here at about 2 s; one ready at 3 s finds the flag
    /// already cleared and is activated by LoadTarget.
    /// </summary>
    protected override void Update()
    {
        if (!loadTimerBool) return;
        if (loadTimer >= loadingTime)
        {
            loadTimerBool = false;
            loadTimer = 0;
            if (loadingComplete) Activate();
        }
        else loadTimer += Time.unscaledDeltaTime;
    }

    // Hooks called by the cover animation.

    public void EnableTouchReciever()
    {
        if (touchReciever != null && !touchReciever.activeSelf) touchReciever.SetActive(true);
    }

    public void PlaySFxSound() => SoundBase.PlayOneShot(SoundBase.Instance?.loadingStrip, 1, 0f);

    /// <summary>
    /// For a move into the game the overlay camera runs from the start of the fade until
    /// ActionOnLoad has started the scene swap.
    /// </summary>
    public void EnableCamera()
    {
        if (!loadingMetaScreen && overlayCamera != null) overlayCamera.enabled = true;
    }

    /// <summary>
    /// Prepares a card only for a held move. The card is picked before the level check, so the
    /// rotation advances even on level 1, where no card is shown.
    /// </summary>
    public void LoadHint()
    {
        if (!loadTimerBool) return;
        if (hintCard != null) DeleteHintCard();
        var template = loadingMetaScreen ? NextCard(pregameBoostersList, ref pregameBoosterCount) : NextCard(ingameBoostersList, ref ingameBoosterCount);
        if (template == null || hintPanel == null || CurrentLevel() == 1) return;
        hintCard = template(hintPanel.transform);
        hintCard.transform.localPosition = Vector3.Zero;
        hintCard.transform.localScale = Vector3.One;
    }

    public void ShowHint()
    {
        if (loadTimerBool && hintCard != null) hintPanel?.Show();
    }

    public void ActionOnLoad()
    {
        if (loadingEditor) { loadingEditor = false; StartCoroutine(corLoadEditor(UnloadEditorScene())); }
        else if (loadingMetaScreen) LoadMetaScene(UnloadSceneAsync(GameSceneName));
        else LoadGame();
        if (!loadingMetaScreen && overlayCamera != null) overlayCamera.enabled = false;
    }

    /// <summary>
    /// The card must outlive the panel's exit animation, so it is deleted by a coroutine that waits
    /// for the same duration.
    /// </summary>
    public void HideHint()
    {
        if (hintPanel == null) return;
        hintPanel.Hide();
        StartCoroutine(DeleteHintCardAfterExit());
    }

    IEnumerator DeleteHintCardAfterExit()
    {
        yield return new WaitForSecondsRealtime(HintPanel.ExitDuration);
        DeleteHintCard();
    }

    public void DeleteHintCard()
    {
        if (hintCard != null) Destroy(hintCard);
        hintCard = null;
    }

    public void ActionComplete()
    {
        loadingComplete = false;
        StartCoroutine(corTransOut());
    }

    public void TrasnOutComplete()
    {
        touchReciever?.SetActive(false);
        var callback = transOutCompleteCb;
        // Cleared before the call, so a callback that sets a new callback for a further move does
        // not have it erased.
        transOutCompleteCb = null;
        callback?.Invoke();
    }

    // Scene moves.

    void LoadGame()
    {
        // Replaying a level: the loaded game scene has to go before the same scene is loaded
        // again, so the coroutine does both in turn.
        if (SceneManager.GetSceneByName(GameSceneName) != null) { UnloadGameScene(); return; }
        if (SceneManager.GetSceneByName(MetaSceneName) != null)
        {
            MetaIngameDataBridge.ClearItemsCollectionData();
            SceneManager.UnloadSceneAsync(MetaSceneName);
        }
        else UnloadSceneAsync(SplashSceneName);
        LoadGameScene();
    }

    public void UnloadGameScene() => StartCoroutine(UnoadGameSceneRoutine());
    public void LoadGameScene() => StartCoroutine(LoadGameSceneRoutine());
    public void LoadMetaScene(AsyncOperation? unload) => StartCoroutine(LoadMetaSceneRoutine(unload));

    /// <summary>
    /// Returns null when the scene is not loaded; the routines that take an unload treat null as
    /// nothing to wait for.
    /// </summary>
    public static AsyncOperation? UnloadSceneAsync(string name) =>
        SceneManager.GetSceneByName(name) != null ? SceneManager.UnloadSceneAsync(name) : null;

    IEnumerator UnoadGameSceneRoutine()
    {
        asyncUnload = SceneManager.UnloadSceneAsync(GameSceneName);
        while (asyncUnload.progress < ReadyProgress) yield return null;
        yield return LoadGameSceneRoutine();
    }

    IEnumerator LoadGameSceneRoutine()
    {
        yield return LoadTarget(GameSceneName);
    }

    IEnumerator LoadMetaSceneRoutine(AsyncOperation? unload)
    {
        while (unload is { isDone: false }) yield return null;
        yield return LoadTarget(MetaSceneName);
    }

    IEnumerator LoadTarget(string sceneName)
    {
        asyncLoad = sceneLoader(sceneName);
        // Keeps the new scene from starting under the cover until Activate allows it. This is why
        // the loop below tests progress against 90 % and not isDone.
        asyncLoad.allowSceneActivation = false;
        var waited = 0f;
        while (asyncLoad.progress < ReadyProgress)
        {
            // Checked before the frame's time is added, so a load that is already ready never
            // times out, and a stalled one gives up after about loadTimeout real seconds.
            if (waited >= loadTimeout) { GiveUpAndGoHome(sceneName); yield break; }
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
        loadingComplete = true;
        // The hold is still running, so Update will activate the scene when it ends.
        if (loadTimerBool) yield break;
        Activate();
    }

    void Activate()
    {
        if (asyncLoad != null) asyncLoad.allowSceneActivation = true;
        ActionComplete();
    }

    /// <summary>A stalled load: drop whatever is left, put the home scene up at once and take the cover away.</summary>
    void GiveUpAndGoHome(string sceneName)
    {
        Log.Error($"LoadingScreen ---- loading '{sceneName}' did not reach {ReadyProgress:P0} in {loadTimeout} s; going home.");
        loadTimerBool = false;
        loadTimer = 0;
        loadingComplete = false;
        // The abandoned load was never allowed to activate, so corTransOut would wait on it; with
        // null it takes the cover away at once.
        asyncLoad = null;
        UnloadSceneAsync(GameSceneName);
        if (SceneManager.GetSceneByName(MetaSceneName) == null) SceneManager.LoadScene(MetaSceneName, LoadSceneMode.Additive);
        loadingMetaScreen = true;
        StartCoroutine(corTransOut());
    }

    /// <summary>
    /// Waits until the activated scene has finished loading, so the cover does not uncover a
    /// half-swapped screen.
    /// </summary>
    IEnumerator corTransOut()
    {
        while (asyncLoad is { isDone: false }) yield return null;
        cover?.TransOut();
    }

    /// <summary>
    /// Unloads one scene at most: the game scene is tried only when the home scene is not loaded.
    /// </summary>
    AsyncOperation? UnloadEditorScene() => UnloadSceneAsync(MetaSceneName) ?? UnloadSceneAsync(GameSceneName);

    IEnumerator corLoadEditor(AsyncOperation? unload)
    {
        while (unload is { isDone: false }) yield return null;
    }

    /// <summary>
    /// Steps through the list and wraps round: with three cards the picks are 0, 1, 2, 0. The empty
    /// check also protects the modulo from dividing by zero.
    /// </summary>
    static Func<Transform, GameObject>? NextCard(List<Func<Transform, GameObject>?> list, ref int index)
    {
        if (list.Count == 0) return null;
        var template = list[index % list.Count];
        index = (index + 1) % list.Count;
        return template;
    }

    /// <summary>
    /// Without user data this gives 0, which does not count as level 1, so hints stay allowed.
    /// </summary>
    static int CurrentLevel() => LocalDataManager.Instance?.UserData?.CurrentMatchThreeLevel ?? 0;
}
