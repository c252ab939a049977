using System.Diagnostics;
using System.Reflection;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// Builds the "SoundBase" scene: the effects player with every named clip, each synthesised
/// sound under the name of its field (arrays: the field's name followed by 1, 2, ...), the
/// volume table, and the goal-type and cell-type tables.
/// </summary>
public static class SoundBaseScene
{
    /// <summary>Volume scales of the clips that would stand out at full level.</summary>
    static readonly (string clip, float vol)[] Volumes =
    [
        ("click", 0.7f), ("swish1", 0.6f), ("swish2", 0.6f), ("swish3", 0.6f), ("drop1", 0.5f), ("drop2", 0.5f), ("drop3", 0.5f),
        ("move", 0.5f), ("alert", 0.6f), ("timeOut", 0.6f), ("noMatch", 0.6f), ("truckHonk", 0.6f), ("thunderSFX", 0.8f),
        ("FactoryLevelUpBg", 0.7f), ("StarBoxRewardBg", 0.7f), ("LevelRewardBg", 0.7f),
    ];

    static readonly (TargetType[] types, string clip)[] CollectClips =
    [
        ([TargetType.ITEM1, TargetType.ITEM2, TargetType.ITEM3, TargetType.ITEM4, TargetType.ITEM5, TargetType.ITEM6], "collectPiece"),
        ([TargetType.INGREDIENT1, TargetType.INGREDIENT2], "getStarIngr"),
        ([TargetType.SOLID_BLOCK, TargetType.WIRE_BLOCK, TargetType.DOUBLE_BLOCK, TargetType.THRIVING], "collectBlock"),
        (Enum.GetValues<TargetType>().Where(t => t.ToString().StartsWith("PWR_", StringComparison.Ordinal)).ToArray(), "collectPowerup"),
        (Enum.GetValues<TargetType>().Where(t => t == TargetType.HIDDEN_OBJECT || t.ToString()[..3] is "LO_" or "SI_" or "DC_").ToArray(), "collectObstacle"),
    ];

    static readonly (SquareTypes type, string[] clips)[] DestroyClips =
    [
        (SquareTypes.BLOCK, ["blockBreak1"]),
        (SquareTypes.DOUBLEBLOCK, ["blockBreak1", "blockBreak2"]),
        (SquareTypes.SOLIDBLOCK, ["stoneBreak"]),
        (SquareTypes.WIREBLOCK, ["wireSnap"]),
        (SquareTypes.THRIVING, ["thrive"]),
        (SquareTypes.LO_MULTILAYER, ["blockBreak1", "blockBreak2", "blockBreak3"]),
        (SquareTypes.LO_MULTILAYER_PWRUP, ["blockBreak1", "blockBreak2", "blockBreak3"]),
        (SquareTypes.LO_MULTILAYER_COLORED, ["blockBreak1", "blockBreak2", "blockBreak3"]),
    ];

    public static void Build(Scene scene)
    {
        long start = Stopwatch.GetTimestamp();
        var player = new GameObject(SoundBase.SceneName);
        player.AddComponent<AudioSource>();
        var sound = player.AddComponent<SoundBase>();
        FillClips(sound);
        foreach (var (name, vol) in Volumes)
            if (SoundLibrary.Clip(name) is { } clip) sound.clipVols.Add(new ClipVol(clip, vol));
        foreach (var (types, name) in CollectClips)
            if (SoundLibrary.Clip(name) is { } clip)
                foreach (var type in types) sound.targetCollectSounds.Add(new TargetCollectSnd(type, clip));
        foreach (var (type, names) in DestroyClips) sound.sqDestroySounds.Add(new SquareDestroySnd(type, Clips(names)));
        Log.Info($"SoundBase ---- effects ready in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms");
    }

    /// <summary>Sets every clip field of the player to the sound of its name, and every clip array to the numbered sounds of its name.</summary>
    static void FillClips(SoundBase sound)
    {
        foreach (var field in typeof(SoundBase).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(AudioClip)) field.SetValue(sound, SoundLibrary.Clip(field.Name));
            else if (field.FieldType == typeof(AudioClip[]))
                field.SetValue(sound, Clips(Numbered(field.Name)));
        }
    }

    /// <summary>"swish1", "swish2", ... as far as there are sounds of those names.</summary>
    static IEnumerable<string> Numbered(string name)
    {
        for (int i = 1; SoundLibrary.Has(name + i); i++) yield return name + i;
    }

    static AudioClip[] Clips(IEnumerable<string> names) => names.Select(SoundLibrary.Clip).OfType<AudioClip>().ToArray();
}
