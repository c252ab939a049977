using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Window;

namespace Bistro.Game.Kit;

/// <summary>
/// Decides once per process whether screens match the reference height or width; on screens
/// taller than the reference the canvas scaler then matches the width.
/// </summary>
public class UniversalUISystem : Component
{
    public static eScreenScaleType ScreenScaleType { get => screenScaleTypeSlot.Value; private set => screenScaleTypeSlot.Value = value; }
    static readonly ContextLocal<eScreenScaleType> screenScaleTypeSlot = new(() => eScreenScaleType.None);

    public CanvasScaler? canvasS;
    public bool setOnAwake = true;
    public float ExtraHeight;
    public float width = 1080;
    public float height = 1920;

    protected override void Awake()
    {
        if (setOnAwake) Apply();
    }

    protected override void Start()
    {
        if (!setOnAwake) Apply();
    }

    void Apply()
    {
        if (canvasS != null)
        {
            width = canvasS.referenceResolution.X;
            height = canvasS.referenceResolution.Y;
        }
        SetScreenScaleType(height, width);
        if (ScreenScaleType == eScreenScaleType.WidthPerfect && canvasS != null) canvasS.matchWidthOrHeight = 0;
    }

    public static void SetScreenScaleType(float height, float width)
    {
        if (ScreenScaleType != eScreenScaleType.None) return;
        ScreenScaleType = height / width < (float)Screen.height / Screen.width ? eScreenScaleType.WidthPerfect : eScreenScaleType.HeightPerfect;
    }

    /// <summary>Forgets the decision; tests start undecided.</summary>
    public static void Reset() => ScreenScaleType = eScreenScaleType.None;
}
