using Bistro.Engine.Presentation;

namespace Bistro.Game.Level;

public partial class LevelView
{
    public const string EntryClipName = "appear";
    public float fieldAnimEventTime_End = 1f, fieldAnimEventTime_Swish = 0.25f;

    /// <summary>Starts the board's slide in from the right onto (x, y); an ingredient goal lifts it 0.3.</summary>
    public void AnimateField(float x, float y, float z)
    {
        float lifted = HasIngredientTarget() ? y + BoardGeometry.IngredientLift : y;
        var player = GameField.gameObject.GetComponent<AnimationPlayer>() ?? GameField.gameObject.AddComponent<AnimationPlayer>();
        if (GameField.gameObject.GetComponent<GameFieldAnim>() == null) GameField.gameObject.AddComponent<GameFieldAnim>();
        player.AddClip(EntrySlide(x, lifted, fieldAnimEventTime_End, fieldAnimEventTime_Swish), EntryClipName);
        player.Play(EntryClipName);
        GameField.localPosition = new Vector3(x + EntrySlideDistance, lifted, 0);
    }

    /// <summary>How far right of its place the board starts its slide.</summary>
    public const float EntrySlideDistance = 15f;

    /// <summary>The slide clip: in from the right, overshooting by 0.2 at 0.7 s and settling at 0.8 s; the two events on the way.</summary>
    public static AnimationClip EntrySlide(float x, float y, float endEventTime, float swishEventTime)
    {
        var clip = new AnimationClip(EntryClipName, Math.Max(1f, endEventTime));
        clip.SetCurve("", AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(0, x + EntrySlideDistance), new Keyframe(0.7f, x - 0.2f), new Keyframe(0.8f, x)));
        clip.SetCurve("", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0, y), new Keyframe(1, y)));
        clip.AddEvent(endEventTime, "EndAnimGamField");
        clip.AddEvent(swishEventTime, "SwishSound");
        return clip;
    }

    /// <summary>False while the board root has no slide clip; then true once it stops playing.</summary>
    public bool IsGameFieldAnimationFinished()
    {
        var player = GameField.gameObject.GetComponent<AnimationPlayer>();
        return player != null && player.GetClipCount() > 0 && !player.isPlaying;
    }
}
