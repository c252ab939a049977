using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>One meteor of a shower: it falls onto its square, hits it on landing and burns out.</summary>
public sealed class Meteor : Component
{
    public BoostAnimation? BA;
    public Square? sq;
    /// <summary>Where the meteor starts, from its landing point, and how long it falls.</summary>
    public Vector3 fallFrom = new(1.6f, 5.5f, 0);
    public float fallTime = 0.45f;

    protected override void Start() => StartCoroutine(Fall());

    IEnumerator Fall()
    {
        var land = transform.position;
        transform.position = land + fallFrom;
        transform.TweenMove(land, fallTime).SetEase(Ease.InQuad);
        yield return new WaitForSeconds(fallTime);
        Hit();
        if (LevelManager.THIS is { } level)
        {
            BoardEffects.Play(level.EffectsRoot, "blast_flash", land, 0.3f, 0.6f, 2.2f, Palette.butter, 14);
            BoardEffects.Play(level.EffectsRoot, "blast_ring", land, 0.45f, 0.5f, 2.6f, Palette.tangerine, 13);
        }
        BoardSprites.Remove(gameObject);
    }

    /// <summary>The landing: the shower destroys the square's content.</summary>
    public void Hit()
    {
        SoundBase.PlayOneShot(SoundBase.Instance?.explosion, 2);
        BA?.DestroySquareMeteor(sq);
    }
}
