using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The blast knock-back: a damped spring on physics steps that pushes a piece away from a blast and pulls it back to rest.</summary>
public sealed partial class Item
{
    public readonly List<Impulse> blastImpulses = new(4);
    public float blastDelay, blastDislodgePeriod, mass, springK, dampingK, surroundingDelay;
    public int indxImpulse;
    public Vector3 vel, restPos;

    bool springPending, springing;
    float springStartTime, springLastStep;

    /// <summary>True while a knock-back is scheduled or springing.</summary>
    public bool IsKnockedBack => springPending || springing;

    /// <summary>Whether a blast destroys this piece: a rainbow only when the level says so, an ingredient never.</summary>
    public bool IsDestroyedByNearbyExplosion() => currentType switch
    {
        ItemsTypes.RAINBOW => LevelManager.THIS?.bExplosionDestroysRainbow ?? true,
        ItemsTypes.INGREDIENT => false,
        _ => true,
    };

    /// <summary>Knocks the piece back from a blast; a running knock-back takes one more impulse and renewed timing.</summary>
    public void PowerupReflection(Square? blastSq, eBlastType blastType)
    {
        if (blastDislodgePeriod > 0)
        {
            UpdateBlastParams(blastSq, blastType);
            return;
        }
        restPos = transform.localPosition;
        UpdateBlastParams(blastSq, blastType);
        if (blastDislodgePeriod <= 0) return;
        springStartTime = Time.fixedTime + surroundingDelay;
        springPending = true;
        springing = false;
    }

    /// <summary>Sets the blast's travel delay and period from its record and adds its impulse; a blast without a record only resets the timing.</summary>
    public void UpdateBlastParams(Square? blastSq, eBlastType blastType)
    {
        blastDelay = 0;
        blastDislodgePeriod = 0;
        var data = blastType == eBlastType.none || blastSq == null ? null : LevelManager.THIS?.GetBlastDataFromType(blastType);
        if (data == null) return;
        blastDislodgePeriod = data.dislodgePeriod;
        mass = data.mass;
        springK = data.springK;
        dampingK = data.dampingK;
        var d = transform.position - blastSq!.transform.position;
        var flat = new Vector2(d.X, d.Y);
        float c = flat.Length();
        if (data.speed > 0) blastDelay = c / data.speed;
        destroyDelay = blastDelay;
        if (c == 0) return;
        float strength = data.intensity - c * data.intensityDecay;
        blastImpulses.Add(new Impulse(new Vector3(flat.X / c * strength, flat.Y / c * strength, 0), Time.fixedTime + blastDelay));
        surroundingDelay = data.surroundingDelay;
    }

    /// <summary>Ends all knock-back state; the rest position and the destroy delay stay.</summary>
    public void ClearBlastParams()
    {
        blastImpulses.Clear();
        surroundingDelay = mass = springK = dampingK = blastDelay = blastDislodgePeriod = 0;
        indxImpulse = 0;
        vel = Vector3.Zero;
        springPending = springing = false;
    }

    protected override void FixedUpdate()
    {
        if (!springPending && !springing) return;
        float now = Time.fixedTime;
        if (springPending)
        {
            if (now < springStartTime + blastDelay) return;
            springPending = false;
            springing = true;
            springLastStep = now;
            return;
        }
        if (blastDislodgePeriod <= 0 || now > springStartTime + blastDelay + blastDislodgePeriod)
        {
            ClearBlastParams();
            transform.localPosition = restPos;
            return;
        }
        SpringStep(now);
    }

    void SpringStep(float now)
    {
        float dt = now - springLastStep;
        springLastStep = now;
        if (indxImpulse < blastImpulses.Count && now >= blastImpulses[indxImpulse].t)
        {
            vel += blastImpulses[indxImpulse].force / mass;
            indxImpulse++;
        }
        var offset = transform.localPosition - restPos;
        var force = -springK * offset;
        float damping = BlastData.Damping(dampingK, springK, mass);
        vel += dt * (force - damping * vel) / mass;
        var step = vel * dt;
        if (!float.IsNaN(step.X) && !float.IsNaN(step.Y) && !float.IsNaN(step.Z)) transform.localPosition += step;
    }
}
