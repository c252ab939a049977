namespace Bistro.Bench;

/// <summary>Moves its object on a small circle and turns it, every frame.</summary>
public sealed class Drifter : Component
{
    Vector3 home;
    float phase;

    protected override void Start()
    {
        home = transform.position;
        phase = home.X * 1.7f + home.Y;
    }

    protected override void Update()
    {
        float t = Time.time + phase;
        transform.position = home + new Vector3(MathF.Cos(t), MathF.Sin(t), 0) * 0.1f;
        transform.localEulerAngles = new Vector3(0, 0, t * 40);
    }
}
