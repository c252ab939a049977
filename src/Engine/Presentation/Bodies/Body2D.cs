using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>
/// A tiny 2D body for things thrown off the board: gravity, velocity, spin, forces and drag,
/// integrated on the fixed steps. Once it is outside the main camera's view by
/// <see cref="offScreenMargin"/> and neither moving nor pulled back towards it, it raises
/// <see cref="removed"/> and destroys its object.
/// </summary>
public sealed class Body2D : Component
{
    public static readonly Vector2 DefaultGravity = new(0, -9.81f);

    Vector2 pendingForce;
    bool gone;

    public Vector2 velocity { get; set; }
    /// <summary>Degrees a second about the view axis.</summary>
    public float angularVelocity { get; set; }
    public float gravityScale { get; set; } = 1;
    public float mass { get; set; } = 1;
    /// <summary>Slows the velocity by this share a second.</summary>
    public float drag { get; set; }
    public float angularDrag { get; set; }
    /// <summary>With false the body stands still and is never removed.</summary>
    public bool simulated { get; set; } = true;
    public bool removeOffScreen { get; set; } = true;
    /// <summary>World units beyond the edge of the view before the body is removed.</summary>
    public float offScreenMargin { get; set; } = 1;

    public event Action<Body2D>? removed;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) velocity += force / Mass;
        else pendingForce += force;
    }

    /// <summary>Adds a force given in the body's own axes, turned by its rotation.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(Vector2.Transform(force, Matrix3x2.CreateRotation(transform.eulerAngles.Z * MathF.PI / 180)), mode);

    float Mass => mass > 0 ? mass : 1;

    protected internal override void FixedUpdate()
    {
        if (!simulated || gone) return;
        float dt = Time.fixedDeltaTime;
        velocity = (velocity + (DefaultGravity * gravityScale + pendingForce / Mass) * dt) / (1 + drag * dt);
        angularVelocity /= 1 + angularDrag * dt;
        pendingForce = Vector2.Zero;
        transform.position += new Vector3(velocity * dt, 0);
        var euler = transform.eulerAngles;
        transform.eulerAngles = euler with { Z = euler.Z + angularVelocity * dt };
        if (removeOffScreen && IsAwayOffScreen()) Remove();
    }

    bool IsAwayOffScreen()
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var low = camera.ViewportToWorldPoint(Vector3.Zero);
        var high = camera.ViewportToWorldPoint(Vector3.One);
        var p = transform.position;
        var pull = DefaultGravity * gravityScale;
        return Away(p.X, low.X, high.X, velocity.X, pull.X) || Away(p.Y, low.Y, high.Y, velocity.Y, pull.Y);
    }

    bool Away(float at, float low, float high, float speed, float pull) =>
        at < low - offScreenMargin && speed <= 0 && pull <= 0 || at > high + offScreenMargin && speed >= 0 && pull >= 0;

    void Remove()
    {
        gone = true;
        try { removed?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"Body2D.removed on '{name}'"); }
        Destroy(gameObject);
    }
}
