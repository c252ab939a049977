using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The stage-up popup: [new stage, previous stage, new restaurant id, previous restaurant id]. It
/// fades the home page's controls out, however it was opened, and back in as it goes; it
/// plays the home building's construction; a new stage then closes it, a finished restaurant shows
/// the completion banner, whose Next opens the map with the next restaurant's unlock.
/// </summary>
public class FactoryLevelUp : BasePopup
{
    public const float ExitSeconds = 0.3f;

    static ref FactoryLevelUp? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<FactoryLevelUp?> instanceSlot = new();

    /// <summary>The completion banner with its Next button, hidden until a restaurant is finished.</summary>
    public GameObject? banner;

    public int currFactoryStage, prevFactoryStage, currWorldId, prevWorldId;
    public bool hasWorldChanged;

    public static FactoryLevelUp? Instance => instance == null ? null : instance;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        base.Awake();
    }

    public override void OnOpen()
    {
        MainUI.Instance?.HideHomeScreenUI();
        OnSettingParent();
        OpenPopupEventComplete();
        var data = additionalData ?? [];
        currFactoryStage = Int(data, 0);
        prevFactoryStage = Int(data, 1);
        currWorldId = Int(data, 2);
        prevWorldId = Int(data, 3);
        hasWorldChanged = currWorldId != prevWorldId;
        banner?.SetActive(false);
        CandyFactoryManager.Instance?.StayVisible(true);
        CandyFactoryManager.Instance?.PlayConstruction();
        UiSounds.Play(UiSounds.Construction);
        StartCoroutine(ConstructionDoneAfter(CandyFactoryManager.ConstructionSeconds));
    }

    static int Int(object?[] data, int index) => data.ElementAtOrDefault(index) is int value ? value : -1;

    IEnumerator ConstructionDoneAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ConstructionDone();
    }

    public void ChangeBuilding() => CandyFactoryManager.Instance?.GenerateBuilding(hasWorldChanged);

    void ConstructionDone()
    {
        if (!hasWorldChanged)
        {
            HomeScreen.Instance?.UpdateXp(-1);
            RemovePopup();
            if (CandyFactoryManager.Instance is { } host) FtueManager.TryInitUnforcedEvent(host, eUnforcedFtueEvent.OnFactoryUpgrade, 0);
            return;
        }
        if (banner != null)
        {
            banner.SetActive(true);
            banner.transform.localScale = Vector3.Zero;
            banner.transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        UiSounds.Play(UiSounds.StarBoxRewardBg);
    }

    public void OnNext()
    {
        UiSounds.Play(UiSounds.Click);
        StartCoroutine(Exit());
    }

    IEnumerator Exit()
    {
        banner?.transform.TweenScale(0f, ExitSeconds).SetEase(Ease.InBack);
        yield return new WaitForSeconds(ExitSeconds);
        OnExitComplete();
    }

    public void OnExitComplete()
    {
        banner?.SetActive(false);
        MapScreen.hasOpened += OnMapOpened;
        HomeScreen.Instance?.OnMapClicked();
    }

    void OnMapOpened()
    {
        MapScreen.hasOpened -= OnMapOpened;
        MapScreen.showTransitionToCurrent = true;
        HomeScreen.Instance?.UpdateXp(-1);
        CandyFactoryManager.Instance?.GenerateBuilding(false);
        RemovePopup();
    }

    void RemovePopup()
    {
        MainUI.Instance?.ShowHomeScreenUI();
        ClosePopup(false);
    }

    public override void OnClose(Action? cb)
    {
        MapScreen.hasOpened -= OnMapOpened;
        CandyFactoryManager.Instance?.StayVisible(false);
        if (instance == this) instance = null;
        Destroy(gameObject);
        cb?.Invoke();
    }
}
