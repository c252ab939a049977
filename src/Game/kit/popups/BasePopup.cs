using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>
/// The base of every popup: its open slide (in from above, past its place, then back) and its
/// close slide (out below), its extra data, the guard against closing twice, and the shrink on
/// screens taller than the reference. The slides run on unscaled time, so popups also open while
/// the game is paused.
/// </summary>
public class BasePopup : Component
{
    public const float OpenSlide = 0.4f, SettleSlide = 0.2f, CloseSlide = 0.4f, Overshoot = -150;

    public eGamePopups popup;
    public bool closeOnBack = true;
    public bool dontDestroyOnClose;
    public bool scaleForTalldevices;
    public RectTransform? transformToScale;
    /// <summary>The part that slides; the whole popup when unset. Templates slide their frame and keep the dimming in place.</summary>
    public RectTransform? slidingPanel;
    /// <summary>The dimming behind the frame; it fades in while the frame slides in.</summary>
    public DarkLayer? darkLayer;
    public float referenceWidth = 1080;
    public float referenceHeight = 1920;
    protected object?[]? additionalData;
    protected RectTransform? canvas;
    Action? openPopupCallback;
    Action? closePopupCallback;
    bool closeInitiated;
    float scaleFactorTalldevices = 1;
    Coroutine? motion;
    float darkLayerAlpha = DarkLayer.DefaultColor.a;

    public eGamePopups Popup => popup;
    public bool CloseOnBack => closeOnBack;
    public bool DontDestroyOnClose => dontDestroyOnClose;
    public Action? OpenPopupCallback => openPopupCallback;
    public bool CloseInitiated => closeInitiated;
    public float ScaleFactorTalldevices => scaleFactorTalldevices;
    public object?[]? AdditionalData => additionalData;

    RectTransform Sliding => slidingPanel ?? (RectTransform)transform;

    /// <summary>The creation step: tall-screen scaling, then the scene's "Canvas".</summary>
    protected override void Awake()
    {
        if (scaleForTalldevices)
        {
            scaleFactorTalldevices = GetPopupscaleScale(referenceHeight, referenceWidth);
            if (transformToScale != null) transformToScale.localScale = new Vector3(scaleFactorTalldevices, scaleFactorTalldevices, 1);
        }
        canvas = GameObject.Find("Canvas")?.transform as RectTransform ?? GetComponentInParent<Canvas>()?.transform as RectTransform;
        if (darkLayer != null) darkLayerAlpha = darkLayer.alpha;
    }

    /// <summary>The first-frame step: opens the popup.</summary>
    protected override void Start() => OnOpen();

    public virtual void ClosePopup(bool playSound)
    {
        if (closeInitiated) return;
        if (playSound) UiSounds.Play(UiSounds.PopupClose);
        closeInitiated = true;
        PopupManager.Instance?.PopFromStack();
    }

    public virtual void OnDarkLayerClicked()
    {
        if (closeInitiated) return;
        UiSounds.Play(UiSounds.PopupClose);
        closeInitiated = true;
        PopupManager.Instance?.PopFromStack();
    }

    /// <summary>Slides the popup out below the screen, then keeps or releases it and runs <paramref name="cb"/>.</summary>
    public virtual void OnClose(Action? cb)
    {
        closePopupCallback = cb;
        Move(Slide(-TravelHeight(), CloseSlide, fadeOut: true, FinishClose));
    }

    /// <summary>Reads the extra data, then slides the popup in from above.</summary>
    public virtual void OnOpen()
    {
        InitData();
        transform.localScale = Vector3.One;
        var sliding = Sliding;
        sliding.anchoredPosition = new Vector2(sliding.anchoredPosition.X, TravelHeight());
        if (darkLayer != null) darkLayer.alpha = 0;
        Move(OpenRoutine());
    }

    public virtual void OnPopupCloseComplete()
    {
        if (dontDestroyOnClose) closeInitiated = false;
    }

    /// <summary>Reads <see cref="additionalData"/>; each popup fills itself here.</summary>
    public virtual void InitData() { }

    /// <summary>Called by the manager once the popup has finished opening.</summary>
    public virtual void OnPopupOpenComplete() { }

    public void SetOnOpenData(Action? cb, object?[]? data)
    {
        openPopupCallback = cb;
        additionalData = data;
    }

    /// <summary>Stretches the popup over its parent, overhanging it by 5 units on every side.</summary>
    public void OnSettingParent()
    {
        var rect = (RectTransform)transform;
        transform.localScale = Vector3.One;
        rect.anchoredPosition = Vector2.Zero;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(-5, -5);
        rect.offsetMax = new Vector2(5, 5);
    }

    /// <summary>Runs the open callback when the popup still exists and the callback is set.</summary>
    public void OpenPopupEventComplete()
    {
        if (this != null) openPopupCallback?.Invoke();
    }

    /// <summary>The shrink factor for a reference size: below 1 only on screens taller than the reference.</summary>
    public static float GetPopupscaleScale(float height, float width) => TallScreen.Factor(height, width);

    /// <summary>Keeps or releases the closed popup, as <see cref="dontDestroyOnClose"/> says.</summary>
    protected void KeepOrRelease()
    {
        if (dontDestroyOnClose)
        {
            gameObject.SetActive(false);
            PopupManager.Instance?.CachePopup(popup, gameObject);
        }
        else Destroy(gameObject);
    }

    /// <summary>Runs the close callback once.</summary>
    protected void RunCloseCallback()
    {
        var cb = closePopupCallback;
        closePopupCallback = null;
        cb?.Invoke();
    }

    float TravelHeight() => (canvas?.rect.height ?? referenceHeight) + Sliding.rect.height;

    void FinishClose()
    {
        OnPopupCloseComplete();
        KeepOrRelease();
        RunCloseCallback();
    }

    IEnumerator OpenRoutine()
    {
        yield return Slide(Overshoot, OpenSlide, fadeOut: false, null);
        yield return Slide(0, SettleSlide, fadeOut: false, null);
        motion = null;
        OpenPopupEventComplete();
    }

    IEnumerator Slide(float targetY, float duration, bool fadeOut, Action? then)
    {
        var sliding = Sliding;
        float startY = sliding.anchoredPosition.Y, startAlpha = darkLayer?.alpha ?? 0;
        float endAlpha = fadeOut ? 0 : darkLayerAlpha;
        for (float t = 0; t < duration; t += Time.unscaledDeltaTime)
        {
            float k = 1 - (1 - t / duration) * (1 - t / duration);
            sliding.anchoredPosition = new Vector2(sliding.anchoredPosition.X, startY + (targetY - startY) * k);
            if (darkLayer != null) darkLayer.alpha = startAlpha + (endAlpha - startAlpha) * MathF.Min(1, t / duration);
            yield return null;
        }
        sliding.anchoredPosition = new Vector2(sliding.anchoredPosition.X, targetY);
        if (darkLayer != null) darkLayer.alpha = endAlpha;
        then?.Invoke();
    }

    void Move(IEnumerator routine)
    {
        if (motion != null) StopCoroutine(motion);
        motion = StartCoroutine(routine);
    }
}
