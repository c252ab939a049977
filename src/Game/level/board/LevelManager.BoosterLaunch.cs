using System.Collections;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Applying an armed tool to the pressed square: the effect object starts, the tool is spent, and a cascade follows its end.</summary>
public partial class LevelManager
{
    public int sortingOrderBoostEffect = 10;
    public int nBoostShovelUsed, nBoostClearRowLRUsed, nBoostClearColTBUsed, nBoostClearRowRLUsed, nBoostClearColBTUsed, nBoostMeteorShowerUsed;

    public void ActivateBoosterShovel(Square sq)
    {
        var effect = LaunchEffect(BoosterTemplates.Shovel, sq.transform.position, sq.transform.rotation);
        SetSortingOrder(effect);
        effect.square = sq;
        EndLaunch();
    }

    /// <summary>The colour wheel over a piece; when it finishes, the plain pieces around it take new colours.</summary>
    public void ActivateBoosterRandomColor(Item piece)
    {
        SoundBase.PlayOneShot(SoundBase.Instance?.boostColorReplace);
        var effect = LaunchEffect(BoosterTemplates.RandomColor, piece.transform.position, piece.transform.rotation);
        effect.square = piece.square;
        SetSortingOrder(effect);
        EndLaunch();
    }

    public void ActivateBoosterClearLine(Square sq, BoostAnimation.eClearLine cLtype)
    {
        var effect = LaunchEffect(BoosterTemplates.Line(cLtype), sq.transform.position, sq.transform.rotation);
        SetSortingOrder(effect);
        effect.square = sq;
        effect.clearLineType = cLtype;
        effect.OnClearLineStart(sq);
        EndLaunch();
    }

    public void ActivateBoosterMeteorShower(Square sq)
    {
        dragBlocked = true;
        BoosterTemplates.Ensure();
        var effect = Templates.Instantiate(BoosterTemplates.MeteorShower, EffectsRoot).GetComponent<BoostAnimation>()!;
        effect.square = sq;
        effect.OnMeteorShowerStart(sq);
        EndLaunch();
    }

    BoostAnimation LaunchEffect(string template, Vector3 position, Quaternion rotation)
    {
        dragBlocked = true;
        BoosterTemplates.Ensure();
        return Templates.Instantiate(template, position, rotation, EffectsRoot).GetComponent<BoostAnimation>()!;
    }

    void SetSortingOrder(BoostAnimation effect)
    {
        var renderer = effect.GetComponentInChildren<SpriteRenderer>();
        if (renderer != null) renderer.sortingOrder = sortingOrderBoostEffect;
    }

    void EndLaunch()
    {
        ActivatedBoost = null;
        APFtueManager.mInstance?.OnItemTapped();
        AI.THIS?.OnMove();
    }

    /// <summary>Once the item generators have processed their hits, the cascade runs 0.2 s later; it unblocks the input when the board settles.</summary>
    public IEnumerator corFallPostPorcessing()
    {
        while (!features.ItemGenerators.IsProcessingFullyCompleted()) yield return null;
        yield return FindMatchDelay();
    }
}
