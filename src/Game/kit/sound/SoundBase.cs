using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// The sound-effects player of the additive "SoundBase" scene, one for the whole run: named clips
/// played once on a shared source or looped on a second one, a volume per clip, a limit on
/// repeats of one clip within <see cref="concurrentPlayDelay"/>, and clips by goal type and by
/// cell type. Its static operations do nothing until the player exists.
/// </summary>
public sealed partial class SoundBase : Component
{
    public const string SceneName = "SoundBase";
    /// <summary>The settings key of the effects volume: 1 on, 0 off.</summary>
    public const string SoundKey = "Sound";
    /// <summary>What "Sound" reads as when it has never been stored.</summary>
    const float Unset = -10f;

    static ref SoundBase? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<SoundBase?> instanceSlot = new();
    /// <summary>The effects volume.</summary>
    public static ref float volume => ref volumeSlot.Ref;
    static readonly ContextLocal<float> volumeSlot = new(1f);
    static readonly ContextLocal<bool> loadingStarted = new(false, ContextLifetime.UntilEngineReset);

    public static SoundBase? Instance => instance != null ? instance : null;
    public static bool bLoadingStarted => loadingStarted.Value;

    /// <summary>The first call of a run loads the "SoundBase" scene additively; later calls do nothing.</summary>
    public static void Init()
    {
        if (loadingStarted.Value) return;
        if (!SceneManager.IsRegistered(SceneName))
        {
            Log.Error($"SoundBase.Init ---- the scene '{SceneName}' is not registered.");
            return;
        }
        loadingStarted.Value = true;
        SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
    }

    /// <summary>The effects volume; setting it also sets both sources when the player exists, but does not store the setting.</summary>
    public static float Volume
    {
        get => volume;
        set
        {
            volume = value;
            var player = Instance;
            if (player == null) return;
            if (player.aSrc != null) player.aSrc.volume = value;
            if (player.aSrcLooping != null) player.aSrcLooping.volume = value;
        }
    }

    /// <summary>Plays a clip once, after <paramref name="delay"/> seconds when above 0, at most <paramref name="maxConcurrent"/> times within the repeat window (0 or less: no limit).</summary>
    public static void PlayOneShot(AudioClip? clip, int maxConcurrent = 0, float delay = 0f)
    {
        var player = Instance;
        if (player == null || clip == null) return;
        if (delay > 0) player.StartCoroutine(player.PlayAfter(clip, maxConcurrent, delay));
        else player.PlayClip(clip, maxConcurrent);
    }

    /// <summary>Plays a clip on the looping source and stops that source after <paramref name="duration"/> seconds.</summary>
    public static void PlayLoop(AudioClip? clip, float duration)
    {
        var player = Instance;
        if (player == null || clip == null) return;
        player.StartCoroutine(player.LoopFor(clip, duration));
    }

    /// <summary>Plays a clip on the looping source until <see cref="StopLoopContinuous"/>.</summary>
    public static void PlayLoopContinuous(AudioClip? clip) => Instance?.PlayContinuous(clip);

    public static void StopLoopContinuous()
    {
        var looping = Instance?.aSrcLooping;
        if (looping != null && looping.clip != null) looping.Stop();
    }

    public static void PlayTargetCollectSnd(TargetType type)
    {
        var player = Instance;
        if (player != null && player.mapTypeToTargetSnd.TryGetValue(type, out var entry)) PlayOneShot(entry.clip, 1);
    }

    /// <summary>Plays the clip of the block layer <paramref name="layerIndx"/> of a cell type, when it has one.</summary>
    public static void PlaySquareDestroySnd(SquareTypes type, int layerIndx)
    {
        var player = Instance;
        if (player == null || !player.mapTypeToSquareSnd.TryGetValue(type, out var entry)) return;
        if (layerIndx >= 0 && layerIndx < entry.clips.Length) PlayOneShot(entry.clips[layerIndx], 1);
    }

    public static void PlayPreLevelBoosterSelectSound() => PlayOneShot(Instance?.preLevelBoosterSelectSnd, 1);

    /// <summary>The match sound of a cascade pass: the combo clips in turn, from the first again after the last.</summary>
    public static void PlayComboSound(int combo)
    {
        var clips = Instance?.comboSnds;
        if (clips == null || clips.Length == 0) return;
        PlayOneShot(clips[Math.Max(combo, 0) % clips.Length], 1);
    }

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true)) return;
        aSrc = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        aSrc.volume = volume;
        aSrcLooping = gameObject.AddComponent<AudioSource>();
        aSrcLooping.loop = true;
        aSrcLooping.volume = volume;
        FillTables();
        Volume = StoredSound();
        UpdateClipToClipVol();
    }

    /// <summary>Plays a clip once on the one-shot source under the repeat limit, scaled by its volume entry.</summary>
    public void PlayClip(AudioClip? clip, int maxConcurrent)
    {
        if (clip == null || aSrc == null) return;
        if (maxConcurrent > 0)
        {
            currentlyPlaying.TryGetValue(clip.name, out int started);
            if (started >= maxConcurrent) return;
            currentlyPlaying[clip.name] = started + 1;
            StartCoroutine(EndOfWindow(clip.name));
        }
        aSrc.PlayOneShot(clip, GetClipVol(clip));
    }

    /// <summary>The clip's volume scale from the table, or 1.</summary>
    public float GetClipVol(AudioClip clip) => clipToClipVol.TryGetValue(clip, out var entry) ? entry.vol : 1f;

    /// <summary>Rebuilds the volume table from <see cref="clipVols"/>.</summary>
    public void UpdateClipToClipVol()
    {
        clipToClipVol.Clear();
        foreach (var entry in clipVols)
            if (!clipToClipVol.TryAdd(entry.clip, entry))
                Log.Error($"SoundBase ---- the clip '{entry.clip.name}' has two volumes; the first is kept.");
    }

    public void PlayContinuous(AudioClip? clip)
    {
        if (clip == null || aSrcLooping == null) return;
        aSrcLooping.clip = clip;
        aSrcLooping.Play();
    }

    /// <summary>Silences the one-shot source (the looping source keeps its volume).</summary>
    public void Mute()
    {
        if (aSrc != null) aSrc.volume = 0;
    }

    /// <summary>Gives the one-shot source the stored "Sound" volume back.</summary>
    public void UnMute()
    {
        if (aSrc != null) aSrc.volume = StoredSound();
    }

    /// <summary>Plays counted within the repeat window, by clip name.</summary>
    public IReadOnlyDictionary<string, int> CurrentlyPlaying => currentlyPlaying;

    IEnumerator PlayAfter(AudioClip clip, int maxConcurrent, float delay)
    {
        yield return new WaitForSeconds(delay);
        PlayClip(clip, maxConcurrent);
    }

    IEnumerator EndOfWindow(string clipName)
    {
        yield return new WaitForSeconds(concurrentPlayDelay);
        currentlyPlaying[clipName] = Math.Max(0, currentlyPlaying[clipName] - 1);
    }

    IEnumerator LoopFor(AudioClip clip, float duration)
    {
        PlayContinuous(clip);
        yield return new WaitForSeconds(duration);
        aSrcLooping?.Stop();
    }

    void FillTables()
    {
        foreach (var entry in targetCollectSounds)
            if (!mapTypeToTargetSnd.TryAdd(entry.targetType, entry))
                Log.Error($"SoundBase ---- the goal type {entry.targetType} has two collect sounds; the first is kept.");
        foreach (var entry in sqDestroySounds)
            if (!mapTypeToSquareSnd.TryAdd(entry.sqType, entry))
                Log.Error($"SoundBase ---- the cell type {entry.sqType} has two destroy sounds; the first is kept.");
    }

    /// <summary>The "Sound" setting; a first run stores 1.</summary>
    static float StoredSound()
    {
        float stored = Prefs.GetFloat(SoundKey, Unset);
        if (stored != Unset) return stored;
        Prefs.SetFloat(SoundKey, 1f);
        return 1f;
    }
}
