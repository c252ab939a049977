using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>Turns its object about the axis pointing at the viewer: clockwise on screen for a positive speed.</summary>
public class RotateAnimEffect : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed;

    protected override void Update() =>
        transform.localRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, speed * Time.deltaTime * MathF.PI / 180);
}
