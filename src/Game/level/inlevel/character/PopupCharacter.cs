using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>The chef of a popup: one clip on its track, posed like the level's character, in real time.</summary>
public class PopupCharacter : Component
{
    public readonly CharacterTrack track = new();
    public Transform? graphic;

    protected override void Awake() => track.Set("idle", true);

    public void Play(string clip, bool loop) => track.Set(clip, loop);

    protected override void Update()
    {
        track.Advance(Time.unscaledDeltaTime);
        if (graphic != null) CharacterPose.Apply(graphic, track);
    }

    public static PopupCharacter Build(Transform parent, Vector2 size)
    {
        var (root, graphic) = HudCharacter.Figure(parent, size);
        var character = root.AddComponent<PopupCharacter>();
        character.graphic = graphic;
        return character;
    }
}
