namespace Bistro.Game;

/// <summary>Plays a sound from an animation event, at most one at a time.</summary>
public class AnimEventSFX : Component
{
    public void Play(AudioClip? clip) => SoundBase.PlayOneShot(clip, 1);
}
