using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// One button of the level's booster bar: the owned count or a plus sign, a check mark for a chosen
/// pre-level booster, a grey look with an unlock tooltip while locked. A press arms an in-level tool,
/// chooses a pre-level booster, or opens the purchase popup when none is owned.
/// </summary>
public class BoostIcon : Component
{
    public const string CheckPath = "Indicator/Image/Check", CountPath = "Indicator/Image/Count", PlusPath = "Indicator/Plus";
    /// <summary>Seconds between boosters being added and the count animation.</summary>
    public const float AddedAnimDelay = 0.3f;

    public GameObject? unlocksAt;
    public GameObject? boostIcon;
    public Text? boostCount;
    public BoostType type = BoostType.None;
    public int unlocksAtLevel;
    public bool check;
    /// <summary>Plays the added-boosters pulse; ends by refreshing the count.</summary>
    public Transform? animation;
    /// <summary>The tint of the locked look.</summary>
    public Color greyMaterial = new(0.55f, 0.55f, 0.55f, 1);
    public UnlockLevelBoostPanel? unlockDialougeBox;
    public Transform? unlockDiagHolder;
    public Image? addBoosterBtnImg;
    public Transform? boosterVFXLayer;
    public int currentLevel;
    public Button? buttonObj;
    public int siblingIndx;
    public Transform? oldParent;
    public bool isLocked;
    bool detachedInteractable = true;
    bool listening;
    /// <summary>Set up for the level; a later creation step leaves it shown.</summary>
    bool setUp;
    /// <summary>Hidden by the set-up while the button sits on no object.</summary>
    bool hiddenBare;

    /// <summary>A button on the bar has its button control; a bare one stands for a tool armed from code.</summary>
    bool attached => buttonObj != null;

    /// <summary>Whether the button takes presses.</summary>
    public bool interactable
    {
        get => buttonObj?.interactable ?? detachedInteractable;
        set
        {
            detachedInteractable = value;
            if (buttonObj != null) buttonObj.interactable = value;
        }
    }

    /// <summary>Whether the button is shown.</summary>
    public bool active => attached ? gameObject.activeSelf : !hiddenBare;

    protected override void Awake()
    {
        if (name == "Main Camera") return;
        Bind(GetComponent<Button>());
        if (!setUp) gameObject.SetActive(false);
    }

    /// <summary>Takes the button control that presses this booster.</summary>
    public void Bind(Button? button)
    {
        if (button == null || buttonObj == button) return;
        buttonObj = button;
        button.interactable = detachedInteractable;
        button.onClick.AddListener(ActivateBoost);
    }

    protected override void OnDestroy()
    {
        if (listening && LocalDataManager.Instance?.UserData is { } user) user.BoosterCountUpdate -= UpdateCount;
    }

    /// <summary>Set-up at level start: count, shown and interactable; hidden below its unlock level, grey when the level does not offer it.</summary>
    public void UpdateActive(int unlocksAtLevel, int cl)
    {
        if (name == "Main Camera") return;
        setUp = true;
        currentLevel = cl;
        this.unlocksAtLevel = unlocksAtLevel;
        UpdateCount(BoostType.None, false);
        Show(true);
        interactable = true;
        var level = LevelManager.THIS!;
        if (level.IsBoostAvailable(type))
        {
            unlocksAt?.SetActive(false);
            boostIcon?.SetActive(true);
            if (level.GetStateMapOrPlayScreen() == GameState.PlayScreen) Child(CheckPath)?.SetActive(false);
            if (level.currentLevel < unlocksAtLevel) Show(false);
            return;
        }
        isLocked = true;
        Child("Indicator")?.SetActive(false);
        TintLocked();
    }

    void Show(bool shown)
    {
        if (attached) gameObject.SetActive(shown);
        else hiddenBare = !shown;
    }

    void TintLocked()
    {
        if (!attached) return;
        foreach (var image in GetComponentsInChildren<Image>(true))
            if (unlocksAt == null || !image.transform.IsChildOf(unlocksAt.transform)) image.color = greyMaterial;
        if (boostCount != null) boostCount.color = greyMaterial;
    }

    public void AssignListener()
    {
        if (listening || LocalDataManager.Instance?.UserData is not { } user) return;
        user.BoosterCountUpdate += UpdateCount;
        listening = true;
    }

    public void UpdateCount(BoostType booster, bool addedBoosters)
    {
        if (addedBoosters && booster == type && animation != null)
        {
            Invoke(PlayAnim, AddedAnimDelay);
            return;
        }
        if (boostCount == null) return;
        int count = BoostCount();
        boostCount.text = count.ToString(CultureInfo.InvariantCulture);
        if (!check) ShowPlus(count <= 0);
    }

    /// <summary>The owned count; the first query of a type never owned grants its initial count.</summary>
    public int BoostCount()
    {
        int initial = InitialCount();
        if (LocalDataManager.Instance?.UserData is { } user)
        {
            if (user.FindBooster(type) is { } stack) return stack.Count;
            user.AddBooster(type, initial);
            return initial;
        }
        string key = type.ToString();
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, initial);
        return Prefs.GetInt(key);
    }

    int InitialCount()
    {
        var counts = LevelManager.THIS?.boostInitCount;
        return counts != null && (int)type < counts.Length ? counts[(int)type] : 0;
    }

    /// <summary>The first rule that applies to a press decides what it does.</summary>
    public BoostPress DecidePress()
    {
        var level = LevelManager.THIS;
        if (isLocked) return BoostPress.ShowUnlock;
        if (level == null || level.DragBlocked) return BoostPress.Ignore;
        if (level.ActivatedBoost == this) return BoostPress.Disarm;
        if (check) return BoostPress.Ignore;
        if (level.gameStatus is not (GameState.Playing or GameState.PlayScreen)) return BoostPress.Ignore;
        if (level.IsPreBoostType(type) && level.IsPreBoostActive(type)) return BoostPress.DeactivatePreBoost;
        if (!TutorialAllowsPress()) return BoostPress.Ignore;
        if (BoostCount() <= 0) return BoostPress.OpenShop;
        if (!LevelManager.IsInGameBoostType(type)) return BoostPress.ChoosePreBoost;
        return BoostPress.Arm;
    }

    bool TutorialAllowsPress() => APFtueManager.mInstance?.GetCurrFTUEStep() switch
    {
        null => true,
        APFtueNarrationWithPowerupSelect select => select.GetBoostType() == type,
        APFtueWaitForLevelComplete => true,
        _ => false,
    };

    public void ActivateBoost()
    {
        var level = LevelManager.THIS;
        switch (DecidePress())
        {
            case BoostPress.ShowUnlock: ShowUnlockLevel(); break;
            case BoostPress.Disarm:
                SoundBase.PlayOneShot(SoundBase.Instance?.boostDeactivate);
                UnCheckBoost();
                break;
            case BoostPress.DeactivatePreBoost: level!.DeactivatePreBoost(type); break;
            case BoostPress.OpenShop: OpenBoostShop(type); break;
            case BoostPress.ChoosePreBoost:
                level!.ActivatePreBoost(type);
                Check();
                break;
            case BoostPress.Arm: Arm(level!); break;
        }
    }

    void Arm(LevelManager level)
    {
        if (level.DragBlocked) return;
        if (APFtueManager.mInstance?.GetCurrFTUEStep() is not APFtueNarrationWithPowerupSelect) ParentLayerUp();
        level.ActivatedBoost = this;
        SoundBase.PlayOneShot(SoundBase.Instance?.boostActivate);
        APFtueManager.mInstance?.OnBoostButtonActivated();
    }

    public void ShowUnlockLevel()
    {
        if (unlockDialougeBox != null) unlockDialougeBox.ShowUnlock(this, unlocksAtLevel, unlockDiagHolder ?? transform);
    }

    /// <summary>Puts the armed tool down without spending it.</summary>
    public void UnCheckBoost()
    {
        LevelManager.THIS?.UncheckBoost();
        ParentLayerBack();
    }

    public void Check()
    {
        check = true;
        Child(CheckPath)?.SetActive(true);
        Child(CountPath)?.SetActive(false);
        ShowPlus(false);
    }

    public void InitBoost()
    {
        Child(CheckPath)?.SetActive(false);
        Child(CountPath)?.SetActive(true);
        LevelManager.THIS?.ClearPreBoostsActivated();
        check = false;
    }

    /// <summary>Lifts the button above the board's dark cover while its tool is armed.</summary>
    public void ParentLayerUp()
    {
        if (!attached || boosterVFXLayer == null) return;
        siblingIndx = transform.GetSiblingIndex();
        oldParent = transform.parent;
        if (oldParent?.gameObject.GetComponent<HorizontalLayoutGroup>() is { } layout) layout.enabled = false;
        transform.SetParent(boosterVFXLayer, true);
        interactable = false;
        Log.Debug("Layering Up ...");
    }

    public void ParentLayerBack()
    {
        if (oldParent == null) return;
        transform.SetParent(oldParent, true);
        transform.SetSiblingIndex(siblingIndx);
        if (oldParent.gameObject.GetComponent<HorizontalLayoutGroup>() is { } layout) layout.enabled = true;
        oldParent = null;
        interactable = false;
    }

    public void LockBoost() => interactable = false;
    public void UnLockBoost() => interactable = true;
    public void ResetInteractionOfButton() => interactable = true;
    public bool IsLocked() => isLocked;

    /// <summary>Tops the owned count up to the initial count, with no save and no count event.</summary>
    public void SetToInitCount()
    {
        int initial = InitialCount();
        if (BoostCount() >= initial) return;
        if (LocalDataManager.Instance?.UserData is { } user)
        {
            if (user.FindBooster(type) is { } stack) stack.Count = initial;
            else user.AddBooster(type, initial);
            return;
        }
        Prefs.SetInt(type.ToString(), initial);
    }

    public void OpenBoostShop(BoostType boostType)
    {
        UiSounds.Play(UiSounds.Click);
        if (LocalDataManager.Instance?.UserData == null) return;
        PopupManager.Instance?.OpenPopup(eGamePopups.BOOST_BUY_POPUP, [boostType, null, null, null], onTopFtue: false, forceOpen: true);
    }

    public void ShowPlus(bool show) => Child(PlusPath)?.SetActive(show);

    public void PlayAnim()
    {
        if (animation != null) StartCoroutine(Pulse(animation));
    }

    public void ChangeCountOnAnim() => UpdateCount(BoostType.None, false);

    IEnumerator Pulse(Transform target)
    {
        const float period = 0.4f;
        for (float t = 0; t < period; t += Time.deltaTime)
        {
            float k = 1 + 0.3f * MathF.Sin(MathF.PI * t / period);
            target.localScale = new Vector3(k, k, 1);
            yield return null;
        }
        target.localScale = Vector3.One;
        ChangeCountOnAnim();
    }

    GameObject? Child(string path) => !attached ? null : transform.Find(path)?.gameObject;
}
