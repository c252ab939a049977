using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Level;

/// <summary>The score bar: fills towards the three-star score, with marks at the one- and two-star scores.</summary>
public class ProgressBarScript : Component
{
    public static ref ProgressBarScript? Instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ProgressBarScript?> instanceSlot = new();

    public Slider? slider;
    public float maxWidth = 1;
    /// <summary>The three star marks; the first child of each is its reached look.</summary>
    public GameObject[] stars = [];

    protected override void OnEnable()
    {
        Instance = this;
        slider ??= GetComponent<Slider>();
        maxWidth = 1;
        ResetBar();
        PrepareStars();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public float Value => slider?.value ?? 0;

    public void InitBar()
    {
        ResetBar();
        PrepareStars();
    }

    public void UpdateDisplay(float fraction) => SetValue(maxWidth * fraction);

    public void AddValue(float x) => SetValue(Value + x);

    public bool IsFull()
    {
        if (Value < maxWidth) return false;
        ResetBar();
        return true;
    }

    public void ResetBar() => SetValue(0);

    /// <summary>Places marks 0 and 1 by the level's star scores and hides the reached look of all three.</summary>
    public void PrepareStars()
    {
        var level = LevelManager.THIS;
        if (level == null || slider == null) return;
        float width = ((RectTransform)slider.transform).rect.width;
        var lc = level.LC;
        for (int i = 0; i < stars.Length; i++)
        {
            if (i < 2)
            {
                var at = stars[i].transform.localPosition;
                stars[i].transform.localPosition = at with { X = StarMarks.LocalX(width, StarMarks.Percent(i, lc.star1, lc.star2, lc.star3)) };
            }
            if (stars[i].transform.childCount > 0) stars[i].transform.GetChild(0).gameObject.SetActive(false);
        }
    }

    void SetValue(float value)
    {
        if (slider != null) slider.value = Math.Min(value, maxWidth);
    }
}
