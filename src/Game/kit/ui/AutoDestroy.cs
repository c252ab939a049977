using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>Destroys its object <see cref="inSecs"/> seconds of game time after its first frame.</summary>
public class AutoDestroy : Component
{
    public float inSecs = 1;
    float startTime;

    protected override void Start() => startTime = Time.time;

    protected override void Update()
    {
        if (Time.time - startTime >= inSecs) Destroy(gameObject);
    }
}
