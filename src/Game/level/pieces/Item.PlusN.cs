using Bistro.Engine.Scenes;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>
    /// The start step's +N decision for a plain piece: a piece of the level grid carries the bonus its cell
    /// fixes; one made during play carries one with a chance of one in the level's N, outside the bonus phase
    /// and until the level's most bonuses are placed. Each bonus placed is counted.
    /// </summary>
    void DecidePlusN()
    {
        if (LevelView.inst is not { } view || square == null) return;
        int index = -1;
        if (genFrom == ItemGenFrom.LevelItems)
        {
            index = view.GetLevelItemPlusNIndx(square.col, square.row);
            if (index < 0) return;
        }
        else
        {
            if (view is LevelManager { gameStatus: GameState.PreWinAnimations } || view.AllPlusNItemsGenerated()) return;
            int oneIn = view.ItemPlusNOneInN();
            if (oneIn <= 0 || Bistro.Engine.Services.Random.Range(0, oneIn) != 0) return;
        }
        AddPlusNOverlay(view, index);
        view.OnPlusNItemsGenerated();
    }

    /// <summary>The bonus overlay of the level's limit kind, at the piece's centre, with the value of that index (-1 draws one).</summary>
    void AddPlusNOverlay(LevelView view, int index)
    {
        PlusNOverlays.Register();
        var timed = view.LC.limitType == LIMIT.TIME;
        var overlay = Templates.Instantiate(timed ? PlusNOverlays.SecsPath : PlusNOverlays.MovesPath, transform);
        overlay.transform.localPosition = Vector3.Zero;
        overlay.transform.localScale = new Vector3(2, 2, 1);
        var plusN = overlay.GetComponent<PlusN>()!;
        plusN.plusNIndx = index;
        plusN.Choose(index >= 0 ? index : view.GetIndxForPlusNItem());
    }
}
