using Bistro.Engine.Core;

namespace Bistro.Game.Meta;

/// <summary>
/// The home scene's camera: each physics step it moves a share of the way towards the main UI's page
/// strip position, and after each frame's updates it stands where that step put it.
/// </summary>
public class CamMoveController : Component
{
    /// <summary>The share of the way to the page strip's position covered in one physics step.</summary>
    public const float FollowShare = 0.352f;

    public Vector3 cameraPosition;
    public float xValue;

    /// <summary>Starts where the camera stands, so a frame before the first physics step leaves it there.</summary>
    protected override void Awake() => cameraPosition = transform.position;

    protected override void FixedUpdate()
    {
        if (MainUI.Instance is not { } main) return;
        xValue = main.CamXValue;
        var current = transform.position;
        cameraPosition = current with { X = FollowShare * xValue + (1 - FollowShare) * current.X };
    }

    protected override void LateUpdate() => transform.position = cameraPosition;
}
