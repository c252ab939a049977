/*
 * Runs a piece's visual triggers by name and reports when a destroy animation has ended.
 * DestroyCor starts a trigger through PlayDestroyAnimation and, for a plain piece, polls
 * animationFinished until SetAnimationDestroyingFinished sets it or a time limit passes. Scaling
 * and fading act on the sprite, while the formation slide moves the piece's own transform.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The piece's destroy, appear and blast animations, drawn with tweens on the piece's sprite.</summary>
public sealed partial class Item
{
    public const float DestroyAnimationTime = 0.25f, FormationSlideTime = 0.2f;

    /// <summary>Plays the animation of a trigger; the destroy animations end by calling <see cref="SetAnimationDestroyingFinished"/>.</summary>
    public void PlayDestroyAnimation(string anim_name)
    {
        var look = sprRenderer?.transform;
        if (look == null)
        {
            // With no sprite there is no tween to report the end, so it is reported here;
            // otherwise a plain piece would wait out the full time limit.
            if (IsDestroyAnimation(anim_name)) SetAnimationDestroyingFinished();
            return;
        }
        // Stops the endless "bomb" pulse, among others, before a new tween takes over the same
        // scale.
        Tween.KillTweensOf(look);
        switch (anim_name)
        {
            case "appear":
                var size = look.localScale;
                look.localScale = size * 0.2f;
                look.TweenScale(size, 0.25f).SetEase(Ease.OutBack);
                break;
            case "disAppear":
                if (sprRenderer != null) sprRenderer.TweenFade(0, 0.5f);
                break;
            case "bomb":
                look.TweenScale(look.localScale * 1.15f, 0.3f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                // A name such as "FRM-L2T1" only selects the slide; its distances are not parsed,
                // as the target comes from pwrupFormationCoords.
                if (anim_name.StartsWith("FRM-", StringComparison.Ordinal)) SlideToFormation();
                else Shrink(look, 0);
                break;
        }
    }

    /// <summary>
    /// Must exclude the same names as the switch in PlayDestroyAnimation handles before its default
    /// case.
    /// </summary>
    static bool IsDestroyAnimation(string anim_name) => anim_name is not ("appear" or "disAppear" or "bomb");

    /// <summary>The destroy animation has ended.</summary>
    public void SetAnimationDestroyingFinished()
    {
        animationFinished = true;
        if (LevelManager.THIS is { } level) level.itemsHided = true;
    }

    /// <summary>
    /// Swells to 1.2 times the size in 0.0875 s, then shrinks to nothing in 0.1625 s, together
    /// DestroyAnimationTime.
    /// </summary>
    void Shrink(Transform look, float delay)
    {
        var size = look.localScale;
        look.TweenScale(size * 1.2f, DestroyAnimationTime * 0.35f).SetDelay(delay).SetEase(Ease.OutQuad)
            .OnComplete(() => look.TweenScale(Vector3.Zero, DestroyAnimationTime * 0.65f).SetEase(Ease.InQuad)
                .OnComplete(SetAnimationDestroyingFinished));
    }

    void SlideToFormation()
    {
        var view = LevelView.inst;
        var target = view?.GetSquare(pwrupFormationCoords.col, pwrupFormationCoords.row);
        if (target == null || sprRenderer == null)
        {
            Shrink(sprRenderer!.transform, 0);
            return;
        }
        // The shrink starts 0.1 s into the 0.2 s slide and ends at 0.35 s, so the end is reported
        // after the piece has arrived.
        transform.TweenMove(target.transform.position + new Vector3(0, 0, -0.2f), FormationSlideTime).SetEase(Ease.InQuad);
        Shrink(sprRenderer.transform, FormationSlideTime * 0.5f);
    }

    /// <summary>The flash and ring of a bomb-like powerup going off.</summary>
    void PlayBlastEffect(ItemsTypes kind)
    {
        var level = LevelManager.THIS;
        if (level == null) return;
        // Colours outside the piece palette, such as negative ones, would be bad indexes, so they
        // get a fixed tint.
        var tint = COLOR is >= 0 and < Palette.PieceColorCount ? Palette.Piece(COLOR).light : Palette.butter;
        float size = kind switch { ItemsTypes.EXPLOSIVE => 5.5f, ItemsTypes.TNT => 6.5f, _ => 3.2f };
        BoardEffects.Play(level.EffectsRoot, "blast_flash", transform.position, 0.35f, 0.8f, size * 0.7f, Color.white, 14);
        BoardEffects.Play(level.EffectsRoot, "blast_ring", transform.position, 0.6f, 0.6f, size, tint, 13);
    }

    /// <summary>An effect at the piece, at <paramref name="pos"/>, removed after the duration (0 keeps it); null without an effect.</summary>
    public SpriteRenderer? PlayEffect(string? effect, Vector3 pos, float duration)
    {
        var level = LevelManager.THIS;
        // Effects hang under the level's root, so without a level nothing is drawn either.
        if (effect == null || level == null) return null;
        return BoardEffects.Play(level.EffectsRoot, effect, pos, duration, 1.2f, 2f, Color.white);
    }

    public SpriteRenderer? PlayEffect(string? effect, float duration) => PlayEffect(effect, transform.position, duration);
}
