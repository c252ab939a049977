using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>The music and sound switches of the settings and the pause menu: the volume they set is stored and flushed at once.</summary>
public static class SoundSwitches
{
    /// <summary>The music is muted while its stored volume is 0 or none is stored.</summary>
    public static bool MusicMuted => Prefs.GetFloat(MusicBase.MusicKey, 0) <= 0;

    public static bool SoundMuted => Prefs.GetFloat(SoundBase.SoundKey, 0) <= 0;

    /// <summary>The music at 0, or at the player's full volume; the volume is stored under "Music".</summary>
    public static void SetMusicMuted(bool muted)
    {
        var music = MusicBase.Instance;
        float volume = muted ? 0 : music?.maxVolume ?? 1;
        if (music != null) music.MusicVolume = volume;
        Prefs.SetFloat(MusicBase.MusicKey, volume);
        Prefs.Save();
    }

    /// <summary>The effects at 0 or 1; the volume is stored under "Sound".</summary>
    public static void SetSoundMuted(bool muted)
    {
        SoundBase.Volume = muted ? 0 : 1;
        Prefs.SetFloat(SoundBase.SoundKey, SoundBase.Volume);
        Prefs.Save();
    }
}
