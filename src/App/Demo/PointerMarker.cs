using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Engine.Sounds;

namespace Bistro.App;

/// <summary>Shows where the pointer touches the world while it is pressed, with a blip on each press.</summary>
public sealed class PointerMarker : Component
{
    public AudioClip? blip { get; set; }
    SpriteRenderer? marker;

    protected override void Awake() => marker = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var camera = Camera.main;
        if (camera == null || marker == null) return;
        if (Input.GetMouseButtonDown(0) && blip != null) Audio.device.Play(blip, 0.6f);
        marker.color = Input.GetMouseButton(0) ? Color.white : Color.clear;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        transform.position = new Vector3(world.X, world.Y, 0);
    }
}
