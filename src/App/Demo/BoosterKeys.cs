/*
 * Steps the level's armed tool forward on Tab and writes the current one in a caption. The
 * position in the cycle is not stored but looked up from the boost the level holds, so it stays
 * right when other code arms or clears a tool. Update does nothing until the level field has been
 * assigned.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>Stands in for the level's booster bar on the level page: Tab arms the next in-level tool (then none), shown above the board.</summary>
public sealed class BoosterKeys : Component
{
    static readonly BoostType[] Tools =
    [
        BoostType.None, BoostType.Shovel, BoostType.Hand, BoostType.ClearRowLR, BoostType.ClearRowRL,
        BoostType.ClearColTB, BoostType.ClearColBT, BoostType.MeteorShower,
    ];

    public LevelManager? level;
    WorldText? label;

    protected override void Start() => label = DemoBoard.Caption(new Vector3(0, 5.6f, -1), 0.4f);

    protected override void Update()
    {
        if (level == null || label == null) return;
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            // From the last of the 8 entries, (7 + 1) % 8 gives 0, which disarms. A type missing
            // from Tools has index -1 and also leads to 0.
            int next = (Array.IndexOf(Tools, level.ActivatedBoost.type) + 1) % Tools.Length;
            if (Tools[next] == BoostType.None) level.UncheckBoost();
            else level.ActivatedBoost = new BoostIcon { type = Tools[next] };
        }
        label.text = level.ActivatedBoost.type == BoostType.None ? "Tab: arm a booster" : $"armed: {level.ActivatedBoost.type}";
    }
}
