using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Presentation;

/// <summary>One live particle; positions are in the world, or in the system's object for local simulation.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color Color;
}
