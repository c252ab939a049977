using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// One tier cloche: its animation (closed, opened, closing, opening then looping open, loss warning),
/// its skin (bronze, silver or gold) and the wobble of a tap. The lid follows the animation.
/// </summary>
public class ClocheItem : Component
{
    /// <summary>Seconds of the clips played once.</summary>
    public const float ClipLength = 0.4f;
    /// <summary>How high the open lid stands, in canvas units.</summary>
    public const float LidLift = 46;

    public eClocheState state;
    public string animation = "closed";
    public bool loop = true;
    public string skin = "bronze";
    public Transform? lid;
    public Image? dome, plate;
    float clipTime, wobbleTime = -1;

    public void SetState(eClocheState state)
    {
        this.state = state;
        switch (state)
        {
            case eClocheState.CLOSED: Play("closed", true); break;
            case eClocheState.OPENED: Play("opened", true); break;
            case eClocheState.CLOSING: Play("closing", false); break;
            case eClocheState.LOSS_WARNING: Play("loss_warning", true); break;
            case eClocheState.OPENING: Play("opening", false); break;
        }
    }

    /// <summary>Skin by power rush level: 3 gold, 2 silver, anything else bronze.</summary>
    public void ChangeSkin(int powerRushLevel) => ApplySkin(powerRushLevel switch { 3 => "gold", 2 => "silver", _ => "bronze" });

    /// <summary>Skin by tier: 1 bronze, 2 silver, anything else gold.</summary>
    public void SetTier(int tier) => ApplySkin(tier switch { 1 => "bronze", 2 => "silver", _ => "gold" });

    public void OnTap() => wobbleTime = 0;

    void Play(string name, bool looping)
    {
        animation = name;
        loop = looping;
        clipTime = 0;
    }

    void ApplySkin(string name)
    {
        skin = name;
        var (face, rim) = name switch
        {
            "gold" => (Palette.gold, Palette.goldDark),
            "silver" => (Palette.silver, Palette.silverDark),
            _ => (Palette.caramelLight, Palette.wood),
        };
        if (dome != null) dome.color = face;
        if (plate != null) plate.color = rim;
    }

    protected override void Update()
    {
        clipTime += Time.deltaTime;
        if (animation == "opening" && clipTime >= ClipLength) Play("opening_loop", true);
        if (lid != null) lid.localPosition = new Vector3(0, LidHeight(), 0);
        if (wobbleTime < 0) return;
        wobbleTime += Time.deltaTime;
        float angle = wobbleTime < ClipLength ? 8 * MathF.Sin(wobbleTime / ClipLength * MathF.PI * 4) : 0;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        if (wobbleTime >= ClipLength) wobbleTime = -1;
    }

    float LidHeight()
    {
        float t = Math.Clamp(clipTime / ClipLength, 0, 1);
        return animation switch
        {
            "opened" or "opening_loop" => LidLift + 4 * MathF.Sin(clipTime * MathF.PI * 2),
            "opening" => LidLift * t,
            "closing" => LidLift * (1 - t),
            "loss_warning" => 8 * MathF.Abs(MathF.Sin(clipTime * MathF.PI * 3)),
            _ => 0,
        };
    }
}
