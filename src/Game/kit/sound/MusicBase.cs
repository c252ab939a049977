using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>
/// The music player of the additive "MusicBase" scene, one for the whole run, on an object named
/// "Music": one track at a time on its own source, a track change fading the old track out and
/// the new one in, about a second each. The "Music" setting holds the music volume.
/// </summary>
public sealed class MusicBase : Component
{
    public const string SceneName = "MusicBase";
    /// <summary>The name of the player's object, by which the settings find it.</summary>
    public const string ObjectName = "Music";
    /// <summary>The settings key of the music volume.</summary>
    public const string MusicKey = "Music";
    const float Unset = -10f;

    static ref MusicBase? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<MusicBase?> instanceSlot = new();
    static readonly ContextLocal<Action?> loaded = new(ContextLifetime.UntilEngineReset);
    static readonly ContextLocal<bool> loadingStarted = new(false, ContextLifetime.UntilEngineReset);

    public static MusicBase? Instance => instance != null ? instance : null;
    public static Action? loadedCb => loaded.Value;
    public static bool bLoadingStarted => loadingStarted.Value;

    /// <summary>The full music volume.</summary>
    public float maxVolume = 1f;
    /// <summary>The level tracks; levels play the first.</summary>
    public AudioClip[] music = [];
    /// <summary>The home screens' background track.</summary>
    public AudioClip? ExternalBg;
    public AudioSource? audioSource;
    float musicVolume;
    bool isInTransition;

    public float MaxVolume => maxVolume;
    /// <summary>True from a faded <see cref="Play"/> until its fade in ends.</summary>
    public bool IsInTransition => isInTransition;

    /// <summary>The volume a fade in reaches; setting it also sets the source and stores the "Music" setting.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = value;
            if (audioSource != null) audioSource.volume = value;
            Prefs.SetFloat(MusicKey, value);
        }
    }

    /// <summary>The first call of a run keeps <paramref name="cb"/> for the player's first frame and loads the "MusicBase" scene additively; later calls do nothing.</summary>
    public static void Init(Action? cb)
    {
        if (loadingStarted.Value) return;
        if (!SceneManager.IsRegistered(SceneName))
        {
            Log.Error($"MusicBase.Init ---- the scene '{SceneName}' is not registered.");
            return;
        }
        loadingStarted.Value = true;
        loaded.Value = cb;
        SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
    }

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true)) return;
        if (audioSource == null) audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        float stored = Prefs.GetFloat(MusicKey, Unset);
        MusicVolume = stored == Unset ? maxVolume : stored;
    }

    protected override void Start() => loaded.Value?.Invoke();

    /// <summary>
    /// Changes the track: at once and without a fade while the "Music" setting is 0; otherwise with
    /// a fade out and in, unless a fade already runs, in which case the request is dropped.
    /// </summary>
    public void Play(AudioClip? clip)
    {
        if (audioSource == null) return;
        float setting = Prefs.GetFloat(MusicKey, 0f);
        if (setting <= 0)
        {
            audioSource.clip = clip;
            audioSource.Play();
            return;
        }
        if (isInTransition) return;
        isInTransition = true;
        // The settings may have switched the music on without going through MusicVolume: fade to what they chose.
        musicVolume = setting;
        StartCoroutine(audioSource.isPlaying ? FadeOutMusic(clip) : FadeInMusic(clip));
    }

    /// <summary>The background track of the home screens, looping, from its start: what start-up, the return from a level and the end of the star collection play.</summary>
    public void PlayExternalBg()
    {
        if (audioSource == null) return;
        audioSource.Stop();
        audioSource.loop = true;
        audioSource.clip = ExternalBg;
        audioSource.Play();
    }

    public void Mute()
    {
        if (audioSource != null) audioSource.volume = 0;
    }

    public void UnMute()
    {
        if (audioSource != null) audioSource.volume = musicVolume;
    }

    /// <summary>Lowers the volume by <see cref="MusicVolume"/> a second of real time, then fades <paramref name="clip"/> in.</summary>
    public IEnumerator FadeOutMusic(AudioClip? clip)
    {
        var source = audioSource!;
        while (source.volume > 0)
        {
            source.volume = musicVolume > 0 ? Math.Max(0, source.volume - Time.unscaledDeltaTime * musicVolume) : 0;
            yield return WaitForEndOfFrame.Instance;
        }
        yield return FadeInMusic(clip);
    }

    /// <summary>Starts <paramref name="clip"/> silent and raises it by <see cref="MusicVolume"/> a second of real time until it reaches it.</summary>
    public IEnumerator FadeInMusic(AudioClip? clip)
    {
        var source = audioSource!;
        source.volume = 0;
        source.clip = clip;
        source.Play();
        float target = Math.Min(musicVolume, 1f);
        while (source.volume < target)
        {
            source.volume = Math.Min(target, source.volume + Time.unscaledDeltaTime * target);
            yield return WaitForEndOfFrame.Instance;
        }
        isInTransition = false;
    }
}
