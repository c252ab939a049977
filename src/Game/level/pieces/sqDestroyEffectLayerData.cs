using Bistro.Engine.Sounds;

namespace Bistro.Game.Level;

/// <summary>
/// The destroy effect of one layer of a cell kind, by colour: the effect template's path, the seconds it lives and
/// its sound. The three lists run in parallel.
/// </summary>
public sealed class sqDestroyEffectLayerData
{
    public const float DefaultDuration = 1f;

    /// <summary>A note for the level designer, never shown.</summary>
    public string sTip = "";
    public List<string?> prefabEffectArr = new();
    public List<float> durationArr = new();
    public List<AudioClip?> sfxArr = new();

    /// <summary>The template, duration and sound of colour <paramref name="iClr"/>; none, 1 s and none past the lists.</summary>
    public void GetEffectParams(int iClr, string strType, out string? template, out float duration, out AudioClip? clip)
    {
        template = null;
        duration = DefaultDuration;
        clip = null;
        if (iClr < 0 || iClr >= prefabEffectArr.Count) return;
        template = prefabEffectArr[iClr];
        duration = iClr < durationArr.Count ? durationArr[iClr] : DefaultDuration;
        clip = iClr < sfxArr.Count ? sfxArr[iClr] : null;
    }
}
