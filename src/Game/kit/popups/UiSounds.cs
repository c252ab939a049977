/*
 * Callers name a sound by string and hand it to Play, a replaceable delegate. By default the name
 * is matched to a clip of the current SoundBase instance, and that clip is played once with no
 * repeat limit. A name without a match, or a player that does not exist yet, gives a null clip,
 * which SoundBase.PlayOneShot ignores, so a request can end in silence but raises no error.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Sounds;

namespace Bistro.Game.Kit;

/// <summary>The sounds the shell's popups ask for; <see cref="Play"/> plays them through the sound player, and tests record them.</summary>
public static class UiSounds
{
    public const string PopupClose = "popupClose";
    public const string Click = "click";
    public const string Construction = "construction";
    public const string PathUnlock = "pathUnlock";
    public const string LockOpen = "lockOpen";
    public const string PopupOpen = "popupOpen";
    public const string CoinCollected = "coinCollected";
    public const string XpCollected = "xpCollected";
    public const string GiftBoxOpen = "giftBoxOpen";
    public const string TruckAppear = "truckAppear";
    public const string TruckHonk = "truckHonk";
    public const string GoldenCandyAchieved = "goldenCandyAchieved";
    public const string StarBoxRewardBg = "StarBoxRewardBg";
    public const string LevelRewardBg = "LevelRewardBg";
    /// <summary>Followed by the star's number, 1 to 3.</summary>
    public const string StarBoxCollect = "starBoxCollect";

    /// <summary>
    /// Assigning a delegate redirects later requests in the current context until Reset puts the
    /// default back.
    /// </summary>
    public static Action<string> Play { get => playSlot.Value; set => playSlot.Value = value; }
    static readonly ContextLocal<Action<string>> playSlot = new(() => PlayThroughSoundBase);

    /// <summary>Plays through the sound player again.</summary>
    public static void Reset() => Play = PlayThroughSoundBase;

    /// <summary>
    /// Turns the one-based star number into a zero-based index: "starBoxCollect2" arrives here as
    /// "2" and gives clips[1]. Missing, non-numeric or out-of-range numbers give null.
    /// </summary>
    static AudioClip? StarSound(string number)
    {
        var clips = SoundBase.Instance?.starBoxCollect ?? [];
        return int.TryParse(number, out var n) && n >= 1 && n <= clips.Length ? clips[n - 1] : null;
    }

    /// <summary>
    /// A new constant needs its own arm here, or it falls through to null and stays silent. The
    /// prefix arm is case-sensitive.
    /// </summary>
    static void PlayThroughSoundBase(string sound) => SoundBase.PlayOneShot(sound switch
    {
        PopupClose => SoundBase.Instance?.popupClose,
        Click => SoundBase.Instance?.click,
        PopupOpen => SoundBase.Instance?.popupOpen,
        Construction => SoundBase.Instance?.construction,
        PathUnlock => SoundBase.Instance?.pathUnlock,
        LockOpen => SoundBase.Instance?.lockOpen,
        CoinCollected => SoundBase.Instance?.coinCollected,
        XpCollected => SoundBase.Instance?.xpCollected,
        GiftBoxOpen => SoundBase.Instance?.giftBoxOpen,
        StarBoxRewardBg => SoundBase.Instance?.StarBoxRewardBg,
        TruckAppear => SoundBase.Instance?.truckAppear,
        TruckHonk => SoundBase.Instance?.truckHonk,
        GoldenCandyAchieved => SoundBase.Instance?.goldenCandyAchieved,
        LevelRewardBg => SoundBase.Instance?.LevelRewardBg,
        _ when sound.StartsWith(StarBoxCollect, StringComparison.Ordinal) => StarSound(sound[StarBoxCollect.Length..]),
        _ => null,
    });
}
