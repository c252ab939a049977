using Bistro.Engine.Core;
using Bistro.Engine.Sounds;

namespace Bistro.Game.Kit;

/// <summary>Plays a sound from an animation event, at most one at a time.</summary>
public class AnimEventSFX : Component
{
    public void Play(AudioClip? clip) => SoundBase.PlayOneShot(clip, 1);
}
