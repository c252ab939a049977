/*
 * Taps locked booster buttons through the host's pointer input and reads what the shared tooltip
 * shows. The constructor lays out two locked icons, for levels 10 and 15, that point to one
 * tooltip; Centre turns an icon into a tap position and Shown reads the visible text. The one
 * theory runs the same series of taps with press and release in separate frames and within one
 * frame.
 */
namespace Bistro.Tests.InLevel.Hud;

/// <summary>The unlock tooltip of locked booster buttons, pressed by taps as a player presses them.</summary>
public sealed class UnlockTooltipTapTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UnlockLevelBoostPanel tooltip;
    readonly BoostIcon shovel, hand;

    public UnlockTooltipTapTests()
    {
        Screen.SetSize(1080, 1920);
        LanguageManager.Instance.LoadBuiltInTable();
        var canvas = UI.CreateCanvas("Canvas");
        var bar = UI.Create<HorizontalLayoutGroup>("Buttons", canvas.transform);
        // The layout group positions the icons but leaves their sizes alone.
        bar.childControlWidth = bar.childControlHeight = false;
        ((RectTransform)bar.transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(600, 200), Vector2.Zero);
        tooltip = UnlockLevelBoostPanel.Build(canvas.transform);
        shovel = Locked(bar.transform, BoostType.Shovel, 10);
        hand = Locked(bar.transform, BoostType.Hand, 15);
        // The layout has to run once before Centre can give usable tap positions.
        host.Tick();
    }

    BoostIcon Locked(Transform bar, BoostType type, int unlocksAt)
    {
        var icon = BoostIconView.Build(bar, type);
        // Lock state, level and tooltip are filled in before the icon is activated.
        icon.isLocked = true;
        icon.unlocksAtLevel = unlocksAt;
        icon.unlockDialougeBox = tooltip;
        icon.gameObject.SetActive(true);
        return icon;
    }

    public void Dispose()
    {
        LanguageManager.Reset();
        host.Dispose();
    }

    static Vector2 Centre(Component c) => RectTransformUtility.ScreenBounds((RectTransform)c.transform).center;

    /// <summary>
    /// A hidden tooltip reads as an empty string, so one comparison covers both text and
    /// visibility.
    /// </summary>
    string Shown => tooltip.gameObject.activeInHierarchy ? tooltip.unlockText!.TextObj!.text : "";

    static string Unlocks(int level) => LanguageManager.Instance.GetFormattedText("strUnlockBoosterLevel", level);

    public static TheoryData<string, bool> Taps => new()
    {
        { "tap and release in separate frames", false },
        { "tap and release within one frame", true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void EveryTapOnALockedButtonShowsItsUnlockLevelAndATapElsewhereHidesIt(string how, bool oneFrame)
    {
        void Tap(Vector2 at)
        {
            // In the one-frame case, press and release are both queued before a single tick, so
            // the code under test sees them together.
            if (!oneFrame) { host.Tap(at); return; }
            host.PointerDown(at);
            host.PointerUp(at);
            host.Tick();
        }

        Tap(Centre(shovel));
        Assert.True(Unlocks(10) == Shown, how + ": first tap");
        Tap(new Vector2(50, 50));
        Assert.True(Shown == "", how + ": a tap elsewhere");
        Tap(Centre(hand));
        Assert.True(Unlocks(15) == Shown, how + ": another locked button");
        // No tap elsewhere comes between, so the press must replace the other button's text (15 to
        // 10) and not merely close the tooltip.
        Tap(Centre(shovel));
        Assert.True(Unlocks(10) == Shown, how + ": straight from one button to the other");
        // A repeated tap keeps the tooltip up; it does not toggle it off.
        Tap(Centre(shovel));
        Assert.True(Unlocks(10) == Shown, how + ": the same button again");
    }
}
