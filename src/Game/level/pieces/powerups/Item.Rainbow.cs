using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The rainbow's wave: one ray to every plain piece of a colour, which all go off together.</summary>
public sealed partial class Item
{
    /// <summary>The piece a rainbow was swapped with, or null.</summary>
    public Item? DestroyColor_ItemSwapped;
    public int nDestroyColorRays;
    public float rainbowGlowDuration = 2f;

    /// <summary>The ray phase of a rainbow's destroy routine, in every game state.</summary>
    IEnumerator RainbowRays(LevelManager? level)
    {
        if (level == null) yield break;
        if (sprRenderer != null)
        {
            sprRenderer.sortingLayerName = BoardLayers.Marks;
            sprRenderer.sortingOrder = 8;
        }
        var swapped = DestroyColor_ItemSwapped;
        var toType = swapped?.currentType ?? ItemsTypes.NONE;
        int colour = swapped != null && swapped.currentType == ItemsTypes.NONE ? swapped.COLOR : level.GetMostCommonColor();
        DestroyColor(colour, false, toType);
        BoardEffects.Play(level.EffectsRoot, "glow", transform.position, rainbowGlowDuration, 1.4f, 2.4f, Palette.butter);
        PlayDestroyAnimation("bomb");
        yield return new WaitForSeconds(rainbowGlowDuration);
        while (nDestroyColorRays >= 1) yield return null;
        yield return null;
        if (DestroyColor_ItemSwapped is { } partner)
        {
            partner.DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
            DestroyColor_ItemSwapped = null;
        }
        SoundBase.PlayOneShot(SoundBase.Instance?.boostRainbow);
        PlayBlastEffect(ItemsTypes.EXPLOSIVE);
        GameFieldAnim.inst?.ShakeGrid(ItemsTypes.RAINBOW, 0);
        PlayDestroyAnimation("destroy");
        if (level.rainbowDestructionDelay > 0) yield return new WaitForSeconds(level.rainbowDestructionDelay);
    }

    /// <summary>Sends one ray to every plain piece of colour <paramref name="p"/>; <paramref name="toType"/> other than NONE turns them into that kind first. A dry run lists their cells.</summary>
    public List<Square>? DestroyColor(int p, bool dryRun, ItemsTypes toType)
    {
        var level = LevelManager.THIS;
        if (level == null || square == null) return null;
        var cells = new List<Square>();
        if (!dryRun) nDestroyColorRays = 0;
        foreach (var cell in level.GetSquaresArray())
        {
            if (cell?.item is not { } piece || piece == this || piece.destroying || piece.IsDestroyed()) continue;
            if (IsIngredientOrSpecial(piece.currentType) || piece.COLOR != p || !IsPlainForRays(piece.currentType)) continue;
            cells.Add(cell);
            if (dryRun) continue;
            StartCoroutine(RayGlowDetonate(piece, square, nDestroyColorRays, toType));
            nDestroyColorRays++;
        }
        if (dryRun) return cells;
        rainbowGlowDuration = level.effectRainbow_expDelay + level.effectRainbow_itemGlowTime + level.effectRainbow_rayTime
            + level.effectRainbow_timeBetwRays * nDestroyColorRays;
        SoundBase.PlayLoop(SoundBase.Instance?.boostColorReplace, rainbowGlowDuration);
        return null;
    }

    static bool IsPlainForRays(ItemsTypes type) => type is ItemsTypes.NONE or ItemsTypes.EMPTY or ItemsTypes.ANY or ItemsTypes.count;

    /// <summary>One ray from the rainbow's cell to a target, which glows, waits for the other rays and then goes off.</summary>
    public IEnumerator RayGlowDetonate(Item itm, Square sqFrom, int indx, ItemsTypes toType)
    {
        var level = LevelManager.THIS;
        if (level == null) yield break;
        itm.destroying = true;
        yield return null;
        float stagger = level.effectRainbow_timeBetwRays * indx;
        if (stagger > 0) yield return new WaitForSeconds(stagger);
        if (!itm.IsDestroyed() && itm.square != null) yield return ShootRay(level, sqFrom, itm.square);
        if (!itm.IsDestroyed()) TurnByRay(level, itm, toType);
        var glow = itm.IsDestroyed() ? null
            : BoardEffects.Play(level.EffectsRoot, "glow", itm.transform.position, 0, 1.3f, 1.3f, GlowTint(itm, toType));
        yield return new WaitForSeconds(level.effectRainbow_itemGlowTime);
        nDestroyColorRays--;
        while (nDestroyColorRays > 0) yield return null;
        if (glow != null) BoardSprites.Remove(glow.gameObject);
        if (itm.IsDestroyed()) yield break;
        SoundBase.PlayOneShot(SoundBase.Instance?.explosion, 3);
        BoardEffects.Play(level.EffectsRoot, "blast_flash", itm.transform.position, 1f, 0.5f, 2f, Color.white);
        itm.destroying = false;
        itm.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
    }

    /// <summary>The glow of a target: its colour's tone for a plain wave, white for a wave that turns pieces.</summary>
    static Color GlowTint(Item itm, ItemsTypes toType) =>
        toType == ItemsTypes.NONE && itm.COLOR is >= 0 and < Palette.PieceColorCount ? Palette.Piece(itm.COLOR).light : Color.white;

    IEnumerator ShootRay(LevelManager level, Square from, Square to)
    {
        var ray = BoardSprites.Place(from.transform, ArtKit.Effect("rainbow_ray"), Vector2.Zero, BoardLayers.Marks, 9, scale: 1, name: "RainbowRay");
        var d = to.transform.position - from.transform.position;
        float length = new Vector2(d.X, d.Y).Length();
        ray.transform.localEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
        SoundBase.PlayOneShot(SoundBase.Instance?.boostRainbow, 2);
        for (float t = 0; t < level.effectRainbow_rayTime; t += Time.deltaTime)
        {
            float k = level.effectRainbow_rayTime > 0 ? t / level.effectRainbow_rayTime : 1;
            StretchRay(ray, d, length * k);
            yield return null;
        }
        StretchRay(ray, d, length);
        EngineObject.Destroy(ray.gameObject, level.effectRainbow_rayHitDisapearDelay);
    }

    /// <summary>The ray starts at its cell and reaches <paramref name="reach"/> world units along the direction, a third of a cell thick.</summary>
    static void StretchRay(SpriteRenderer ray, Vector3 direction, float reach)
    {
        var flat = new Vector2(direction.X, direction.Y);
        var unit = flat.LengthSquared() > 0 ? Vector2.Normalize(flat) : Vector2.UnitX;
        var size = ray.sprite?.size ?? Vector2.One;
        float toLocal = 1 / Math.Max(0.01f, ray.transform.parent?.lossyScale.X ?? 1);
        ray.transform.localPosition = new Vector3(unit * reach * toLocal / 2, -0.4f);
        ray.transform.localScale = new Vector3(Math.Max(0.01f, reach * toLocal / size.X), 0.4f / size.Y, 1);
    }

    /// <summary>A ray that carries a kind turns its target into it (a random direction for a stripe).</summary>
    static void TurnByRay(LevelManager level, Item target, ItemsTypes toType)
    {
        if (!IsTypePowerup(toType) || toType == ItemsTypes.count) return;
        level.CheckCollectedTarget(target);
        target.nextType = toType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED
            ? (Bistro.Engine.Services.Random.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED)
            : toType;
        target.ChangeType(true, true);
    }
}
