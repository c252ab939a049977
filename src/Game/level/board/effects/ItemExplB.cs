using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>A pooled piece explosion: one particle burst per piece colour; it frees itself 3 s after playing.</summary>
public sealed class ItemExplB : Component
{
    public const float FreeAfter = 3f;

    public readonly List<ParticleSystem> particleSystems = new();
    public bool bInUse;

    /// <summary>A pool entry under <paramref name="parent"/> with one burst per piece colour.</summary>
    public static ItemExplB Create(Transform parent)
    {
        var go = new GameObject("ItemExplB", parent);
        var expl = go.AddComponent<ItemExplB>();
        for (int c = 0; c < Palette.PieceColorCount; c++)
            expl.particleSystems.Add(Burst(go.transform, Palette.Piece(c)));
        go.SetActive(false);
        return expl;
    }

    protected override void Awake() => Reset();

    /// <summary>
    /// Shows the burst of the colour (a neutral one for other colours), its sparkles kept inside <paramref name="within"/>
    /// (the board, in world space) when given, and frees the entry 3 s later.
    /// </summary>
    public void PlayEffect(int color, Rect? within = null)
    {
        StopAllCoroutines();
        gameObject.SetActive(true);
        var burst = particleSystems.Count == 0 ? null : particleSystems[color >= 0 && color < particleSystems.Count ? color : 0];
        if (burst != null) burst.keepWithin = within;
        burst?.Play(true);
        StartCoroutine(FreeLater());
    }

    public void Reset()
    {
        bInUse = false;
        StopAllCoroutines();
    }

    IEnumerator FreeLater()
    {
        yield return new WaitForSeconds(FreeAfter);
        gameObject.SetActive(false);
        bInUse = false;
    }

    static ParticleSystem Burst(Transform parent, PieceHue hue)
    {
        var go = new GameObject("Burst", parent);
        var burst = go.AddComponent<ParticleSystem>();
        burst.playOnAwake = false;
        burst.duration = 0.5f;
        burst.bursts.Add(new ParticleBurst(0, 14));
        burst.startLifetime = new FloatRange(0.35f, 0.6f);
        burst.startSpeed = new FloatRange(1.5f, 3.5f);
        burst.startSize = new FloatRange(0.12f, 0.26f);
        burst.startColor = new ColorRange(hue.light, hue.main);
        burst.endTint = new Color(1, 1, 1, 0);
        burst.endSizeFactor = 0.2f;
        burst.gravity = new Vector2(0, -6);
        burst.sprite = ArtKit.Effect("sparkle");
        burst.sortingLayerName = BoardLayers.Marks;
        return burst;
    }
}
