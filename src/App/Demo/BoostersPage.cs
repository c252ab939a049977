/*
 * Runs the in-level tools, the pre-level boosters and the plane drop one after another on a 9x9
 * board, without end. Build stores the clamped starting index, Start makes the level and caption,
 * and Run plays the scenarios. Run arms a tool on the level, activates it on the scenario's
 * square, waits for the booster animation and then lets the board fall.
 */
using System.Collections;
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>A 9x9 running level that uses every in-level tool in turn, then places pre-level boosters and brings the power rush plane.</summary>
public sealed class BoostersPage : Component
{
    const int Size = 9;
    const float ScenarioSeconds = 4.5f;

    /// <summary>
    /// The square is looked up before the tool is examined, so the last two entries need a valid
    /// col and row too, although their cases do not use it.
    /// </summary>
    static readonly (string name, BoostType tool, int col, int row)[] Scenarios =
    [
        ("shovel", BoostType.Shovel, 4, 4),
        ("row, left to right", BoostType.ClearRowLR, 4, 2),
        ("row, right to left", BoostType.ClearRowRL, 4, 6),
        ("column, top to bottom", BoostType.ClearColTB, 2, 4),
        ("column, bottom to top", BoostType.ClearColBT, 6, 4),
        ("meteor shower", BoostType.MeteorShower, 4, 4),
        ("pre-level stripes + explosive, free rainbow", BoostType.Stripes_Explosive, 0, 0),
        ("power rush drop", BoostType.None, 0, 0),
    ];

    LevelManager? level;
    WorldText? caption;
    int first;

    public static void Build(int firstScenario)
    {
        DemoBoard.Camera(Size);
        var page = new GameObject("BoostersPage").AddComponent<BoostersPage>();
        page.first = Math.Clamp(firstScenario, 0, Scenarios.Length - 1);
    }

    protected override void Start()
    {
        level = DemoBoard.Level(Size, _ => "10");
        if (level == null) return;
        caption = DemoBoard.Caption(new Vector3(0, 5.2f, -1), 0.45f);
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return null;
        for (int n = first; ; n = (n + 1) % Scenarios.Length)
        {
            var (name, tool, col, row) = Scenarios[n];
            caption!.text = name;
            DemoBoard.Refill(level!);
            yield return null;
            // Taken before the tool is used, so animation and fall count towards the 4.5 seconds;
            // a longer scenario is followed by the next without a pause.
            float until = Time.time + ScenarioSeconds;
            var sq = level!.GetSquare(col, row)!;
            switch (tool)
            {
                case BoostType.Shovel:
                    level.ActivatedBoost = new BoostIcon { type = tool };
                    level.ActivateBoosterShovel(sq);
                    break;
                case BoostType.ClearRowLR or BoostType.ClearRowRL or BoostType.ClearColTB or BoostType.ClearColBT:
                    level.ActivatedBoost = new BoostIcon { type = tool };
                    // The subtraction gives the tool's offset from ClearRowLR, so ClearRowLR
                    // itself becomes 0. The cast fits as long as BoostType and eClearLine list the
                    // four directions in the same order; reordering one of them would clear the
                    // wrong line.
                    level.ActivateBoosterClearLine(sq, (BoostAnimation.eClearLine)(tool - BoostType.ClearRowLR));
                    break;
                case BoostType.MeteorShower:
                    level.ActivatedBoost = new BoostIcon { type = tool };
                    level.ActivateBoosterMeteorShower(sq);
                    break;
                case BoostType.Stripes_Explosive:
                    level.SetBoost(BoostType.Stripes, 1, -1, true);
                    level.SetBoost(BoostType.Explosive, 1, -1, true);
                    level.SetBoost(BoostType.Rainbow, 1, -1, true);
                    break;
                default:
                    // The list is filled before the coroutine starts, so the drop has its pieces
                    // to hand out.
                    level.NPCPlanePowerupDropList = [ItemsTypes.FIRECRACKER, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.EXPLOSIVE];
                    yield return level.corNPCPlaneDrop();
                    break;
            }
            // The fall waits for the animation flag to clear; otherwise the board could start to
            // move while the tool is still at work.
            yield return new WaitWhile(() => BoostAnimation.bIsActive);
            yield return DemoBoard.Fall(level);
            if (Time.time < until) yield return new WaitForSeconds(until - Time.time);
        }
    }
}
