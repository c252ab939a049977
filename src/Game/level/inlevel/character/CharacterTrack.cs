namespace Bistro.Game.Level;

/// <summary>
/// The character's one animation track: the clip playing, whether it loops, and the clip queued after it.
/// A clip played once ends after <see cref="ClipLength"/> seconds and gives way to the queued one.
/// </summary>
public class CharacterTrack
{
    public const float ClipLength = 1f;

    public string Current { get; private set; } = "";
    public bool Loop { get; private set; }
    public float Time { get; private set; }
    (string name, bool loop)? queued;

    public void Set(string name, bool loop)
    {
        Current = name;
        Loop = loop;
        Time = 0;
        queued = null;
    }

    public void Add(string name, bool loop) => queued = (name, loop);

    public void Advance(float seconds)
    {
        Time += seconds;
        if (Loop || Time < ClipLength || queued is not { } next) return;
        Set(next.name, next.loop);
    }
}
