/*
 * Plays a fixed list of powerup scenarios on a 9x9 board in an endless loop. Build sets up the
 * camera and the page object and stores the starting index; Start then makes the level and the
 * caption and launches Run. For a scenario, Run refills the board, turns two neighbouring pieces
 * into the wanted types through Place, hands them to SetOff and waits for the board to fall. The
 * level and caption fields are set before Run starts, and Run relies on that.
 */
using System.Collections;
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Level;
using Bistro.Game.Shell;

namespace Bistro.App;

/// <summary>A 9x9 running level that sets off every powerup and every combination in turn; the pieces fall and new ones enter after each.</summary>
public sealed class BlastsPage : Component
{
    const int Size = 9;
    const float ScenarioSeconds = 3.5f;

    /// <summary>
    /// The name steers the run as well as labelling it: SetOff reads a '+' in it as a combination.
    /// "rainbow" and "rainbow + plain" hold the same two types, so just the name tells them apart.
    /// </summary>
    static readonly (string name, ItemsTypes first, ItemsTypes second)[] Scenarios =
    [
        ("vertical stripe", ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.NONE),
        ("horizontal stripe", ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.NONE),
        ("explosive", ItemsTypes.EXPLOSIVE, ItemsTypes.NONE),
        ("firecracker", ItemsTypes.FIRECRACKER, ItemsTypes.NONE),
        ("TNT", ItemsTypes.TNT, ItemsTypes.NONE),
        ("rainbow", ItemsTypes.RAINBOW, ItemsTypes.NONE),
        ("stripe + stripe", ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED),
        ("explosive + stripe", ItemsTypes.EXPLOSIVE, ItemsTypes.VERTICAL_STRIPPED),
        ("explosive + explosive", ItemsTypes.EXPLOSIVE, ItemsTypes.EXPLOSIVE),
        ("explosive + firecracker", ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER),
        ("firecracker + firecracker", ItemsTypes.FIRECRACKER, ItemsTypes.FIRECRACKER),
        ("firecracker + stripe", ItemsTypes.FIRECRACKER, ItemsTypes.HORIZONTAL_STRIPPED),
        ("TNT + stripe", ItemsTypes.TNT, ItemsTypes.HORIZONTAL_STRIPPED),
        ("TNT + explosive", ItemsTypes.TNT, ItemsTypes.EXPLOSIVE),
        ("TNT + firecracker", ItemsTypes.TNT, ItemsTypes.FIRECRACKER),
        ("TNT + TNT", ItemsTypes.TNT, ItemsTypes.TNT),
        ("rainbow + plain", ItemsTypes.RAINBOW, ItemsTypes.NONE),
        ("rainbow + explosive", ItemsTypes.RAINBOW, ItemsTypes.EXPLOSIVE),
        ("rainbow + stripe", ItemsTypes.RAINBOW, ItemsTypes.VERTICAL_STRIPPED),
        ("rainbow + rainbow", ItemsTypes.RAINBOW, ItemsTypes.RAINBOW),
    ];

    LevelManager? level;
    WorldText? caption;
    int first;

    public static void Build(int firstScenario)
    {
        DemoBoard.Camera(Size);
        var page = new GameObject("BlastsPage").AddComponent<BlastsPage>();
        // There are 20 scenarios, so an index of 25 becomes 19 and -3 becomes 0. Run reads this
        // field after its opening yield.
        page.first = Math.Clamp(firstScenario, 0, Scenarios.Length - 1);
    }

    protected override void Start()
    {
        // Double blocks on the middle rows show popped layers thrown off the board.
        level = DemoBoard.Level(Size, r => r is 3 or 4 or 5 ? "50" : "10");
        // Without a level the coroutine is not started, which is what lets Run use level and
        // caption without null checks.
        if (level == null) return;
        LevelScene.ApplyTuning(level);
        caption = DemoBoard.Caption(new Vector3(0, 5.2f, -1), 0.45f);
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return null;
        for (int n = first; ; n = (n + 1) % Scenarios.Length)
        {
            var (name, a, b) = Scenarios[n];
            caption!.text = name;
            DemoBoard.Refill(level!);
            yield return null;
            level!.combo++;
            var d = Place(4, 4, a);
            var q = Place(5, 4, b);
            // Recorded before the blast, so that code reading the last dragged piece finds this
            // round's piece and not one from the round before.
            level.lastDraggedItem = d;
            SetOff(d, q, name);
            // The clock starts before the fall, so 3.5 seconds is the least a scenario lasts: a
            // fall of 2 seconds leaves a wait of 1.5, and one of 4 seconds leaves none.
            float until = Time.time + ScenarioSeconds;
            yield return DemoBoard.Fall(level);
            if (level.RunPostFallStep()) yield return DemoBoard.Fall(level);
            if (Time.time < until) yield return new WaitForSeconds(until - Time.time);
        }
    }

    void SetOff(Item d, Item q, string name)
    {
        bool alone = !name.Contains('+', StringComparison.Ordinal);
        if (alone)
        {
            d.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
            return;
        }
        // The chain stops at the first check that returns true, so the order decides which
        // combination claims the pair. When none does, d is destroyed by itself, as for a lone
        // powerup.
        bool combined = d.CheckChocoRainbow(d, q) || d.CheckTNTAndTNT(d, q) || d.CheckTNTSwitch(d, q)
            || d.CheckExplosiveAndExplosive(d, q) || d.CheckSwitchExplosive(d, q)
            || d.CheckFirecrackerAndFirecracker(d, q) || d.CheckFirecrackerSwitch(d, q) || d.CheckStrippedAndStripped(d, q);
        if (!combined) d.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
    }

    /// <summary>
    /// Retypes the piece that the refill left on the square instead of creating one, so the square
    /// must exist and be filled. NONE turns it into a plain piece.
    /// </summary>
    Item Place(int col, int row, ItemsTypes type)
    {
        var item = level!.GetSquare(col, row)!.item!;
        item.currentType = type;
        item.powerupProcessed = false;
        item.ShowLook();
        return item;
    }
}
