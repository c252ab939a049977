namespace Bistro.Game.Kit;

/// <summary>How every sound effect of the game is synthesised, by clip name.</summary>
public static partial class EffectRecipes
{
    static readonly Lazy<Dictionary<string, Func<SoundSketch>>> recipes = new(() =>
        InterfaceSounds().Concat(BoardSounds()).Concat(BlastSounds()).Concat(CollectSounds())
            .Concat(RewardSounds()).Concat(MetaSounds())
            .ToDictionary(r => r.name, r => r.sketch));

    public static IEnumerable<string> Names => recipes.Value.Keys;

    public static bool Has(string name) => recipes.Value.ContainsKey(name);

    /// <summary>The effect's samples, or null when no effect has that name.</summary>
    public static SynthBuffer? Render(string name) => recipes.Value.TryGetValue(name, out var sketch) ? sketch().Render() : null;
}
