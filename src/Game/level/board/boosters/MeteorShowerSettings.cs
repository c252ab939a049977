using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>The tuning of a meteor shower: its area, how many meteors fall, and the waits between them.</summary>
public class MeteorShowerSettings
{
    public string? prefabRegionVFX;
    public string prefabMeteor = BoosterTemplates.Meteor;
    /// <summary>The camera of the meteors' layer; the level camera when none.</summary>
    public Camera? cam;
    public Vector2 MeteorRotF, MeteorRotOff;
    public Vector2 delayShowerStart;
    /// <summary>The area's radius when <see cref="aoe"/> is empty.</summary>
    public int radius;
    /// <summary>The area as (column, row) offsets from the pressed square.</summary>
    public List<(int col, int row)> aoe = new();
    public int nSquaresToHit;
    /// <summary>Percent chance that a square holding a pending goal is hit when its turn comes.</summary>
    public int probForSqsWithTarget;
    public Vector2 delayBetwMeteors, delayBetwBatches;
    public float delayEnd = 1;
    public string? gridShake;
}
