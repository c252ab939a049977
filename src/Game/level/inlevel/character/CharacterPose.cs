using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>
/// Moves the character's picture for the clip that plays: a breathing idle, hops, shakes, a sad droop, a proud bounce,
/// and leaving and entering by sliding off the screen's side and back at its full size.
/// </summary>
public static class CharacterPose
{
    /// <summary>How far the character slides to the side to leave the screen, in its canvas units.</summary>
    public const float ExitDistance = 420;

    public static void Apply(Transform graphic, CharacterTrack track)
    {
        float t = Math.Clamp(track.Time / CharacterTrack.ClipLength, 0, 1);
        float wave = MathF.Sin(track.Time * MathF.PI * 2);
        var (scale, lift, tilt) = track.Current switch
        {
            "disappear" or "entry" => (1f, 0f, 0f),
            "big_booster_match" or "cheer" => (1.1f, 30 * MathF.Abs(MathF.Sin(t * MathF.PI * 2)), 0f),
            "lough" or "smile_eyeblink" => (1 + 0.08f * MathF.Sin(t * MathF.PI), 0f, 6 * wave),
            "loss" => (0.92f, -10 * t, -8f),
            "sad" => (0.94f, -8f, -5 + 2 * MathF.Sin(track.Time * MathF.PI)),
            "confident_open_smile_2" => (1.06f + 0.03f * wave, 8 * MathF.Abs(wave), 0f),
            "worry" or "hide" or "worry_loop" or "hide_loop" => (0.95f, 0f, 5 * MathF.Sin(track.Time * MathF.PI * 8)),
            _ => (1 + 0.03f * wave, 0f, 0f),
        };
        float aside = track.Current switch
        {
            "disappear" => ExitDistance * t * t,
            "entry" => ExitDistance * (1 - t) * (1 - t),
            _ => 0f,
        };
        graphic.localScale = new Vector3(scale, scale, 1);
        graphic.localPosition = new Vector3(aside, lift, 0);
        graphic.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180);
    }
}
