using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The power rush tiers on a slider, the tier held marked; opened to show a tier change, the slider first
/// stands at the tier before and moves on to the tier held, and the popup cannot close until it has.
/// </summary>
public class PowerRushPopup : BasePopup
{
    public const float TierChangeSeconds = 0.5f;

    public Text? timer;
    public Slider? slider;
    /// <summary>The slider's value at each tier, tier 1 first.</summary>
    public List<float> sliderTierValue = new();
    public GameObject? tier3selectedBg, tier3godrays, tier2selectedBg, tier2godrays, tier1selectedBg, tier1godrays;
    public int currentTier = -1;
    public bool showTierChange;

    /// <summary>[boxed bool: show the change to the tier held, (where it was opened from)].</summary>
    public override void InitData()
    {
        if (additionalData is { Length: > 0 } data)
        {
            showTierChange = data[0] is true;
            if (data.Length > 1) Log.Info("** PowerRushPopup open source is: " + data[1]);
        }
        currentTier = InLevelData.User?.PowerRushCurrentTier ?? 0;
        UpdateUI(showTierChange ? currentTier - 1 : currentTier);
    }

    /// <summary>The slider at the tier and the tier marked; tier 0 or less is the empty slider.</summary>
    public void UpdateUI(int tier)
    {
        if (slider == null) return;
        if (tier <= 0)
        {
            slider.value = 0;
            return;
        }
        slider.value = TierValue(tier);
        OnTierSelection(tier, true);
    }

    /// <summary>Shows or hides the selected background and the rays of tier 1, 2 or 3.</summary>
    public void OnTierSelection(int tier, bool active)
    {
        var (background, rays) = tier switch
        {
            1 => (tier1selectedBg, tier1godrays),
            2 => (tier2selectedBg, tier2godrays),
            3 => (tier3selectedBg, tier3godrays),
            _ => (null, null),
        };
        background?.SetActive(active);
        rays?.SetActive(active);
    }

    public override void OnPopupOpenComplete()
    {
        if (!showTierChange || slider == null) return;
        var moving = slider;
        Tween.To(() => moving.value, v => moving.value = v, TierValue(Math.Max(currentTier, 1)), TierChangeSeconds)
            .SetUpdate(true)
            .SetTarget(this)
            .OnComplete(() =>
            {
                OnTierSelection(currentTier - 1, false);
                OnTierSelection(currentTier, true);
                showTierChange = false;
            });
    }

    public override void ClosePopup(bool playSound)
    {
        if (!showTierChange) base.ClosePopup(playSound);
    }

    public override void OnDarkLayerClicked()
    {
        if (!showTierChange) base.OnDarkLayerClicked();
    }

    protected override void OnDestroy() => Tween.KillTweensOf(this);

    /// <summary>The slider value of a tier from 1; a tier past the last stop stands at the last.</summary>
    float TierValue(int tier) => sliderTierValue.Count == 0 ? 0 : sliderTierValue[Math.Clamp(tier, 1, sliderTierValue.Count) - 1];
}
