using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Engine.Window;

namespace Bistro.Game.Kit;

/// <summary>
/// Fits a panel into the screen's safe area, the part no notch or rounded corner covers, once.
/// On the desktop the safe area is the whole screen unless <see cref="Sim"/> simulates a device.
/// </summary>
public class SafeAreaHandler : Component
{
    public enum SimDevice { None = 0, iPhoneX = 1 }

    /// <summary>Set to 1, the desktop run simulates the notched device on every fitted panel.</summary>
    public const string SimulatedNotchVariable = "BISTRO_SIMULATED_NOTCH";

    public static SimDevice Sim { get => simSlot.Value; set => simSlot.Value = value; }
    static readonly ContextLocal<SimDevice> simSlot = new(() =>
        Environment.GetEnvironmentVariable(SimulatedNotchVariable) == "1" ? SimDevice.iPhoneX : SimDevice.None);

    /// <summary>The simulated device's safe area in screen fractions from the lower left: portrait, then landscape.</summary>
    public static readonly Rect[] NSA_iPhoneX =
    [
        new(0f, 0.04187192f, 1f, 0.9039409f),
        new(0.054187194f, 0.056f, 0.89162564f, 0.944f),
    ];

    /// <summary>The safe area the platform reports, in pixels; the whole screen by default.</summary>
    public static Func<Rect> ScreenSafeArea { get => screenSafeAreaSlot.Value; set => screenSafeAreaSlot.Value = value; }
    static readonly ContextLocal<Func<Rect>> screenSafeAreaSlot = new(() => () => new Rect(0, 0, Screen.width, Screen.height));

    RectTransform? Panel;
    Rect LastSafeArea = new(0, 0, 0, 0);
    public bool ConformX = true;
    public bool ConformY = true;
    public bool InitOnAwake = true;

    protected override void Awake()
    {
        if (InitOnAwake) Init();
    }

    protected override void Start()
    {
        if (!InitOnAwake) Init();
    }

    public void Init()
    {
        Panel = transform as RectTransform;
        if (Panel == null)
        {
            Destroy(gameObject);
            return;
        }
        Refresh();
    }

    public void Refresh()
    {
        var safeArea = GetSafeArea();
        if (safeArea != LastSafeArea) ApplySafeArea(safeArea);
    }

    public Rect GetSafeArea()
    {
        if (Sim != SimDevice.iPhoneX) return ScreenSafeArea();
        var fraction = NSA_iPhoneX[Screen.width < Screen.height ? 0 : 1];
        return new Rect(fraction.x * Screen.width, fraction.y * Screen.height, fraction.width * Screen.width, fraction.height * Screen.height);
    }

    public void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        if (!ConformX) r = r with { x = 0, width = Screen.width };
        if (!ConformY) r = r with { y = 0, height = Screen.height };
        if (Panel == null) return;
        Panel.anchorMin = new Vector2(r.x / Screen.width, r.y / Screen.height);
        Panel.anchorMax = new Vector2(r.xMax / Screen.width, r.yMax / Screen.height);
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            name, r.x, r.y, r.width, r.height, Screen.width, Screen.height));
    }
}
