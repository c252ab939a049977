namespace Bistro.Game.Level;

/// <summary>The tuning of one blast kind: the travel of its front, the waits of its hits and the knock-back spring.</summary>
public sealed class BlastData
{
    public eBlastType type = eBlastType.FireCracker;
    /// <summary>Mass of a knocked-back piece; above 0.</summary>
    public float mass = 1;
    public float springK = 1;
    /// <summary>Damping; a negative value means critical damping, 2 × √(springK × mass).</summary>
    public float dampingK = -1;
    /// <summary>World units per second of the blast front; 0 or less reaches everything at once.</summary>
    public float speed = 1;
    /// <summary>Impulse at the blast centre.</summary>
    public float intensity = 1;
    /// <summary>Impulse lost per world unit from the centre.</summary>
    public float intensityDecay;
    /// <summary>Seconds the knock-back lasts once the front has reached the piece.</summary>
    public float dislodgePeriod = 0.5f;
    /// <summary>Seconds a hit waits after the front has reached its piece or cell.</summary>
    public float blastDislodgeWait = 0.2f;
    /// <summary>Radius in cells of the knock-back area.</summary>
    public int radiusRange = 1;
    /// <summary>Seconds before the knock-back and the hits begin.</summary>
    public float surroundingDelay;

    /// <summary>The damping actually used: <see cref="dampingK"/>, or critical damping when it is negative.</summary>
    public static float Damping(float dampingK, float springK, float mass) =>
        dampingK >= 0 ? dampingK : 2 * MathF.Sqrt(springK * mass);
}
