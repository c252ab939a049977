using System.Collections;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Generators on the board: their stage animations and looks, what they dispense, and their destruction.</summary>
public partial class LevelManager
{
    /// <summary>Seconds a collectable whose goal is complete falls before it goes and its generator restarts.</summary>
    public const float GeneratorFallAwaySeconds = 2f;

    /// <summary>Plays the stage just taken; after the last stage the generator dispenses its items.</summary>
    public void PlayGeneratorStage(ItemGenerator generator) => StartCoroutine(GeneratorStageRoutine(generator));

    IEnumerator GeneratorStageRoutine(ItemGenerator generator)
    {
        SoundBase.PlayOneShot(SoundBase.Instance?.block_destroy, 2);
        ShowGeneratorStage(generator);
        yield return Pulse(generator.look, generator.template.stageSeconds, generator.lastPlayedDispense ? 1.15f : 1.07f);
        if (generator.AllStagesCompleted())
            for (int i = 0; i < generator.template.itemsGenerated.Count; i++) Dispense(generator, i);
        bool destroys = generator.OnStageAnimCompleted();
        ShowGeneratorStage(generator);
        if (destroys) DestroyGenerator(generator);
    }

    /// <summary>The generator's look shows the stages it has taken.</summary>
    public static void ShowGeneratorStage(ItemGenerator generator)
    {
        if (generator.look != null) LookFade.To(generator.look, ArtKit.Generator(generator.prefabIndx, generator.currStage));
    }

    static IEnumerator Pulse(SpriteRenderer? look, float seconds, float swell)
    {
        if (look == null) yield break;
        var rest = look.transform.localScale;
        for (float t = 0; t < seconds && !look.gameObject.IsDestroyed; t += Time.deltaTime)
        {
            look.transform.localScale = rest * (1 + (swell - 1) * MathF.Sin(MathF.PI * t / seconds));
            yield return null;
        }
        if (!look.gameObject.IsDestroyed) look.transform.localScale = rest;
    }

    /// <summary>Direct-collect items go to their goal, or fall away when it needs no more; other items replace a plain piece.</summary>
    void Dispense(ItemGenerator generator, int i)
    {
        var item = generator.template.itemsGenerated[i];
        if (generator.nItemsRemainingCollection > 0) generator.nItemsRemainingCollection--;
        if (item.itemType != ItemsTypes.DIRECT_COLLECT)
        {
            StartCoroutine(PlaceOnBoardRoutine(generator, item));
            return;
        }
        int goal = LC.targets.FindIndex(t => t.type == item.targetType);
        if (goal >= 0)
        {
            generator.bTargetReached[i] = LC.targets[goal].left < 2;
            if (LC.targets[goal].left > 0)
            {
                if (generator.look != null)
                    CollectPictureAt(generator.look.transform, goal, GeneratedItemLook(item), Vector3.One * generator.template.collectEndScale,
                                     GetSqDestroyEffectData(generator.squares[0].type), generator.currStage - 1, 0, generator.template.bUseNoEffect);
                return;
            }
        }
        StartCoroutine(FallAwayAndRestart(generator, item));
    }

    IEnumerator FallAwayAndRestart(ItemGenerator generator, GeneratedItemSpec item)
    {
        if (generator.look != null && GeneratedItemLook(item) is { } sprite)
        {
            var picture = BoardSprites.Place(GameField, sprite, Vector2.Zero, BoardLayers.Pieces, name: "GeneratedItem");
            picture.transform.position = generator.look.transform.position;
            FallAway.Throw(picture, sortingOrderCollectable, GeneratorFallAwaySeconds);
        }
        yield return new WaitForSeconds(GeneratorFallAwaySeconds);
        if (generator.AllStagesCompleted() && generator.instState == GeneratorState.StandBy)
        {
            generator.Restart();
            ShowGeneratorStage(generator);
        }
    }

    static Sprite? GeneratedItemLook(GeneratedItemSpec item) => item.itemType switch
    {
        ItemsTypes.DIRECT_COLLECT => ArtKit.Collectable(item.itemDCType % CollectableArt.TreatCount),
        ItemsTypes.INGREDIENT => ArtKit.Ingredient(item.ingredientVariant),
        _ when ArtKit.HasPieceLook(item.itemType) => ArtKit.Piece(0, item.itemType),
        _ => null,
    };

    /// <summary>
    /// Once no fall, destruction or cascade about to start is under way, the item picks a plain piece on the first of the
    /// generator's rows that has one (in shuffled order when it asks; any plain piece of the board when those rows hold
    /// none), gives it its kind, colour, special template and layer as the piece's next kind, flies to it and destroys
    /// it, which leaves the item in its place. A target destroyed meanwhile leaves the item as well; with no plain
    /// piece at all the item is lost.
    /// </summary>
    IEnumerator PlaceOnBoardRoutine(ItemGenerator generator, GeneratedItemSpec item)
    {
        generator.placeOnBoardInProgress = true;
        var flyer = generator.look != null && GeneratedItemLook(item) is { } sprite
            ? BoardSprites.Place(GameField, sprite, Vector2.Zero, BoardLayers.Pieces, order: sortingOrderCollectable, name: "GeneratedItem")
            : null;
        if (flyer != null) flyer.transform.position = generator.look!.transform.position;
        yield return null;
        while (IsFallDownInProgress() || !IsAllDestoyFinished() || IsWaitingToStartFall()) yield return null;
        var target = PlacementTarget(generator);
        if (target != null)
        {
            target.nextType = item.itemType;
            target.nextTypeClr = item.itemClr;
            target.nextTypeSpecialPrefabIndx = item.itemSpecialPrefabIndx;
            target.nextTypeStartAtLayer = item.itemLayer;
            if (flyer != null && target.square != null) yield return Fly(flyer.gameObject, target.square.transform, false, Vector3.One * generator.template.collectEndScale);
            if (!target.IsDestroyed() && !target.destroying)
            {
                target.square?.ClearLastHitMoveID();
                target.DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
            }
        }
        else Log.Warning($"Level {LC.levelNumber}: the generator at ({generator.col},{generator.row}) found no plain piece to replace.");
        if (flyer != null) BoardSprites.Remove(flyer.gameObject);
        generator.placeOnBoardInProgress = false;
    }

    Item? PlacementTarget(ItemGenerator generator)
    {
        var rows = generator.template.replaceAtRowOrder.ToList();
        if (generator.template.replaceAtRowRamdom) Util.ShuffleList(rows);
        var pieces = rows.Select(PlainPiecesAtRow).FirstOrDefault(p => p.Count > 0) ?? PlainPiecesOnBoard();
        return pieces.Count > 0 ? pieces[Bistro.Engine.Services.Random.Range(0, pieces.Count)] : null;
    }

    List<Item> PlainPiecesAtRow(int row) =>
        row < 0 || row >= LC.maxRows ? new List<Item>()
            : Enumerable.Range(0, LC.maxCols).Select(c => GetSquare(c, row, false)?.item).OfType<Item>()
                .Where(i => i.currentType == ItemsTypes.NONE && i.nextType == ItemsTypes.NONE && !i.falling && !i.destroying).ToList();

    List<Item> PlainPiecesOnBoard() => Enumerable.Range(0, LC.maxRows).SelectMany(PlainPiecesAtRow).ToList();

    /// <summary>
    /// Once the stage under way has ended and the running placement has landed the generator shrinks away, then its
    /// cells free up after its refill delay.
    /// </summary>
    public void DestroyGenerator(ItemGenerator generator) => StartCoroutine(DestroyGeneratorRoutine(generator));

    IEnumerator DestroyGeneratorRoutine(ItemGenerator generator)
    {
        while (!generator.MayDestructNow()) yield return null;
        generator.instState = GeneratorState.Destroying;
        generator.freeingCells = true;
        yield return Pulse(generator.look, generator.template.stageSeconds, 0.6f);
        generator.instState = GeneratorState.Destroyed;
        generator.state = ItemGenerator.eState.FullyCollected;
        features.ItemGenerators.nCollected++;
        if (generator.look != null) BoardSprites.Remove(generator.look.gameObject);
        generator.look = null;
        var kind = generator.squares.Count > 0 ? generator.squares[0].type : SquareTypes.ItemGen_01;
        yield return new WaitForSeconds(generator.template.refillDelay);
        foreach (var sq in generator.squares) sq.type = SquareTypes.EMPTY;
        generator.freeingCells = false;
        OnItemGeneratorDestroyed(kind);
    }
}
