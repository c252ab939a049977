namespace Bistro.Engine.Presentation;

/// <summary>A clip of an <see cref="AnimationPlayer"/> under its name there, with its own speed and play time.</summary>
public sealed class AnimationClipState
{
    internal AnimationClipState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float speed { get; set; } = 1;
    /// <summary>Seconds played since the clip was last started.</summary>
    public float time { get; internal set; }
    public float length => clip.length;
    public float normalizedTime => length > 0 ? time / length : 1;

    internal int startedFrame;
    internal bool fresh;
}
