using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Shell;

/// <summary>The start-up progress bar, a value from 0 to 1; its second child is the note shown while the sign-in runs.</summary>
public sealed class LoadingBar : Component
{
    /// <summary>The fill, anchored at the bar's left end; its width follows the value.</summary>
    public RectTransform? fill;
    public float fullWidth;
    float value;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            ShowValue();
        }
    }

    /// <summary>Shows or hides the sign-in note.</summary>
    public void SetSigningIn(bool signingIn)
    {
        if (transform.childCount > 1) transform.GetChild(1).gameObject.SetActive(signingIn);
    }

    void ShowValue()
    {
        if (fill == null) return;
        fill.gameObject.SetActive(value > 0);
        var size = fill.sizeDelta;
        fill.sizeDelta = new Vector2(Math.Max(size.Y, value * fullWidth), size.Y);
    }
}
