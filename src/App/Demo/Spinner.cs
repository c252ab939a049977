using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.App;

/// <summary>Turns its object about the view axis and makes it breathe.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond { get; set; } = 45f;
    public float pulse { get; set; } = 0.06f;

    protected override void Update()
    {
        transform.localEulerAngles = new Vector3(0, 0, transform.localEulerAngles.Z + degreesPerSecond * Time.deltaTime);
        float s = 1 + pulse * MathF.Sin(Time.time * 3);
        transform.localScale = new Vector3(s, s, 1);
    }
}
