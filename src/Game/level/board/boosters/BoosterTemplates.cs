/*
 * Builds the objects that booster effects are made of and registers a factory for them under path
 * constants. Ensure is the entry point and has to run before those paths are instantiated. Effect
 * makes the shovel, colour wheel and line objects, which BoosterEffectPlay drives, while the
 * shower object carries only a BoostAnimation, whose own coroutine launches the meteors. Flash and
 * Fading make the single-sprite region and strike effects.
 */
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The built-in booster effect objects, registered by their asset paths the first time a booster is used.</summary>
public static class BoosterTemplates
{
    public const string Shovel = "Prefabs/Effects/bomb";
    public const string RandomColor = "Prefabs/Effects/random_color_item";
    /// <summary>
    /// The enum member's name fills the slot, so LeftToRight gives
    /// "Prefabs/Effects/clearLine/clLeftToRight"; renaming a member changes its path.
    /// </summary>
    public const string LineFormat = "Prefabs/Effects/clearLine/cl{0}";
    public const string MeteorShower = "Prefabs/Effects/meteorShower/MeteorShower";
    public const string Meteor = "Prefabs/Effects/meteorShower/Meteor";
    public const string MeteorRegion = "Prefabs/Effects/meteorShower/Region";

    public static string Line(BoostAnimation.eClearLine line) => string.Format(CultureInfo.InvariantCulture, LineFormat, line);

    public static void Ensure()
    {
        // The shovel's path stands for the whole set: once it is registered, nothing below runs
        // again.
        if (Templates.Exists(Shovel)) return;
        BoardLayers.Ensure();
        Templates.Register(Shovel, () => Effect("bomb", ArtKit.Icon(BoostType.Shovel), 1.1f, BoostType.Shovel));
        // ShowEffect looks for "random_color_item" in the object's name to add the CircleExpl
        // ring, so the name matters here.
        Templates.Register(RandomColor, () => Effect("random_color_item", ArtKit.Icon(BoostType.Random_color), 1.1f, BoostType.Random_color));
        foreach (var line in Enum.GetValues<BoostAnimation.eClearLine>())
            Templates.Register(Line(line), () => Effect($"cl{line}", ArtKit.Icon(BoostAnimation.LineBoostType(line)), 1f, BoostAnimation.LineBoostType(line)));
        Templates.Register(MeteorShower, BuildMeteorShower);
        Templates.Register(Meteor, BuildMeteor);
        // The region has no AnimationPlayer, so EndRegionVFX falls through to fading the
        // SpriteRenderer, which must stay on the root object.
        Templates.Register(MeteorRegion, () => Flash("Region", "glow", 5.4f, Palette.tangerine with { a = 0.45f }).gameObject);
        Templates.Register(BoostAnimation.ShovelFlashTemplate, () => Fading(Flash("Shovel", "blast_flash", 1.6f, Palette.warmWhite), 2.4f, 0.5f));
        Templates.Register(BoostAnimation.CircleExplTemplate, () => Fading(Flash("CircleExpl", "blast_ring", 1f, Palette.butter), 2.2f, 0.4f));
    }

    /// <summary>
    /// Dividing the wanted width by the sprite's width gives the scale: a sprite 2.2 wide at size
    /// 1.1 is scaled by 0.5. The 0.01 floor avoids dividing by zero.
    /// </summary>
    static GameObject Effect(string name, Sprite look, float size, BoostType kind)
    {
        var go = new GameObject(name);
        // The look comes first: the launch raises the first sprite above the board.
        SpriteRenderer.Create(go.transform, look, Vector2.Zero, BoardLayers.Marks, 1, 0, size / Math.Max(0.01f, look.size.X), "Look");
        var glow = SpriteRenderer.Create(go.transform, ArtKit.Effect("glow"), Vector2.Zero, BoardLayers.Marks, 0, 0, size * 1.6f / Math.Max(0.01f, ArtKit.Effect("glow").size.X), "Glow");
        glow.color = Palette.butter with { a = 0.7f };
        go.AddComponent<BoostAnimation>();
        // The kind is read in BoosterEffectPlay.Start, where kinds other than Shovel and
        // Random_color play as a line.
        go.AddComponent<BoosterEffectPlay>().kind = kind;
        return go;
    }

    static GameObject BuildMeteorShower()
    {
        var go = new GameObject("MeteorShower");
        var ba = go.AddComponent<BoostAnimation>();
        // With aoe left empty, the radius picks the area. The 10 hits are counted across batches,
        // and a goal square other than the pressed one has a 30 percent chance per batch.
        ba.MSS = new MeteorShowerSettings
        {
            prefabRegionVFX = MeteorRegion,
            delayShowerStart = new Vector2(0.2f, 0.35f),
            radius = 2,
            nSquaresToHit = 10,
            probForSqsWithTarget = 30,
            delayBetwMeteors = new Vector2(0.08f, 0.16f),
            delayBetwBatches = new Vector2(0.1f, 0.2f),
            delayEnd = 0.6f,
            gridShake = "shake_" + ItemsTypes.FIRECRACKER,
        };
        return go;
    }

    static GameObject BuildMeteor()
    {
        var go = new GameObject("Meteor");
        var tail = SpriteRenderer.Create(go.transform, ArtKit.Effect("glow"), Vector2.Zero, BoardLayers.Marks, 15, 0, 1.3f / Math.Max(0.01f, ArtKit.Effect("glow").size.X), "Tail");
        tail.color = Palette.tangerine;
        var core = SpriteRenderer.Create(go.transform, ArtKit.Effect("blast_flash"), Vector2.Zero, BoardLayers.Marks, 16, 0, 0.6f / Math.Max(0.01f, ArtKit.Effect("blast_flash").size.X), "Core");
        core.color = Palette.butter;
        // LaunchMeteor fills in BA and sq after instantiating, before Start begins the fall.
        go.AddComponent<Meteor>();
        return go;
    }

    static SpriteRenderer Flash(string name, string effect, float size, Color tint)
    {
        var sprite = ArtKit.Effect(effect);
        var renderer = SpriteRenderer.Create(null, sprite, Vector2.Zero, BoardLayers.Marks, 12, 0, size / Math.Max(0.01f, sprite.size.X), name);
        renderer.color = tint;
        return renderer;
    }

    /// <summary>The flash grows by <paramref name="grow"/> and fades out over the duration.</summary>
    static GameObject Fading(SpriteRenderer flash, float grow, float duration)
    {
        // Growth multiplies the starting scale, so the 1.6 wide shovel flash ends 3.84 wide.
        var scale = flash.transform.localScale * grow;
        flash.transform.TweenScale(new Vector3(scale.X, scale.Y, 1), duration).SetEase(Ease.OutQuad);
        flash.TweenFade(0, duration).SetEase(Ease.InQuad);
        return flash.gameObject;
    }
}
