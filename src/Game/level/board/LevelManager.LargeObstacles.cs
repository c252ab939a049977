using Bistro.Engine.Presentation;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>The level has a goal of that kind that still needs pieces.</summary>
    public bool IsTargetPending(TargetType type) => LC.targets.FindIndex(t => t.type == type) is var i and >= 0 && LC.targets[i].left > 0;

    /// <summary>An obstacle lost layers or changed colour: its look follows, every peeled layer sounds, and those for the goal fly.</summary>
    public void OnLargeObstaclePeeled(LargeObstacle obstacle)
    {
        if (obstacle.look is not { } look) return;
        int goal = LC.targets.FindIndex(t => t.type == obstacle.targetType);
        var effects = GetSqDestroyEffectData(obstacle.squares[0].type);
        foreach (var layer in obstacle.peeled)
        {
            SoundBase.PlayOneShot(SoundBase.Instance?.block_destroy, 2);
            if (layer.toGoal)
                CollectPictureAt(look.transform, goal, look.sprite, Vector3.One * obstacle.template.collectEndScale,
                                 effects, layer.layer, layer.color, obstacle.template.bUseNoEffect);
        }
        if (obstacle.LayersLeft == 0) return;
        LookFade.To(look, ArtKit.LargeObstacle(obstacle.prefabIndx, obstacle.LayersLeft - 1, Math.Max(0, obstacle.layerColors[^1]) % Palette.PieceColorCount));
    }

    /// <summary>An obstacle with no layer left fades away; its cells free up after its refill delay.</summary>
    public void OnLargeObstacleCleared(LargeObstacle obstacle)
    {
        if (obstacle.look is { } look) look.TweenFade(0, LookFade.Seconds).OnComplete(() => BoardSprites.Remove(look.gameObject));
        obstacle.look = null;
    }
}
