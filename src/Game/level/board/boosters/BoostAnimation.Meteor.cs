using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Timing;
using Bistro.Engine.Window;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The meteor shower: batches of meteors over an area around the pressed square until its meteors are spent.</summary>
public sealed partial class BoostAnimation
{
    /// <summary>Longest wait for flying meteors at the end of a shower.</summary>
    public const float MeteorLandTimeout = 10f;
    /// <summary>Batches in a row that may launch nothing before the shower gives up; the area can then never be hit.</summary>
    public const int MaxEmptyBatches = 20;

    public int nMeteorsActive;
    GameObject? regionVFX;

    public void OnMeteorShowerStart(Square sq)
    {
        var level = LevelManager.THIS!;
        level.OnMove(false);
        StartCoroutine(corMeteorShower(sq));
        level.features.LargeObstacles.OnBoosterUsed();
        level.features.ItemGenerators.OnBoosterUsed();
    }

    /// <summary>The area: the offsets of <see cref="MeteorShowerSettings.aoe"/> on the board, or the block of <see cref="MeteorShowerSettings.radius"/> without its corners.</summary>
    public List<Square> MeteorArea(LevelManager level, Square centre)
    {
        if (MSS.aoe.Count == 0) return level.GetSquaresAround(centre, MSS.radius, false);
        return MSS.aoe.Select(o => level.GetSquare(centre.col + o.col, centre.row + o.row, false)).OfType<Square>().ToList();
    }

    public IEnumerator corMeteorShower(Square sq)
    {
        var level = LevelManager.THIS!;
        var pos = sq.transform.position;
        transform.position = new Vector3(pos.X, pos.Y, transform.position.Z);
        nMeteorsActive = 0;
        if (MSS.prefabRegionVFX != null)
        {
            regionVFX = Templates.Instantiate(MSS.prefabRegionVFX, transform.position, Quaternion.Identity, level.GameField);
        }
        yield return Wait(MSS.delayShowerStart);

        var area = MeteorArea(level, square ?? sq);
        int hitsLeft = MSS.nSquaresToHit, emptyBatches = 0;
        while (hitsLeft > 0 && !IsWon(level) && emptyBatches < MaxEmptyBatches)
        {
            partitionsHit.Clear();
            Util.ShuffleList(area);
            int launched = 0;
            foreach (var target in MeteorTargets.Batch(area, square ?? sq, level.HasTarget, MSS.probForSqsWithTarget))
            {
                if (IsWon(level)) break;
                LaunchMeteor(level, target);
                launched++;
                if (--hitsLeft == 0) break;
                yield return Wait(MSS.delayBetwMeteors);
            }
            emptyBatches = launched == 0 ? emptyBatches + 1 : 0;
            yield return Wait(MSS.delayBetwBatches);
        }

        float endStart = Time.time;
        while (nMeteorsActive > 0 && Time.time - endStart < MeteorLandTimeout) yield return new WaitForSeconds(0.1f);
        EndRegionVFX();
        yield return Wait(new Vector2(MSS.delayEnd, MSS.delayEnd));
        BoardSprites.Remove(regionVFX);
        OnFinished(BoostType.MeteorShower);
    }

    /// <summary>The area effect plays its end, or fades out when it has no clip for it.</summary>
    void EndRegionVFX()
    {
        if (regionVFX == null) return;
        if (regionVFX.GetComponent<AnimationPlayer>() is { } player && player.Play("regionVFX_destroy")) return;
        regionVFX.GetComponent<SpriteRenderer>()?.TweenFade(0, Math.Max(0.01f, MSS.delayEnd));
    }

    static bool IsWon(LevelManager level) => level.gameStatus is GameState.PreWinAnimations or GameState.Win;

    /// <summary>A random wait from the range; a range of 0 still yields one frame, so a shower never runs inside one frame.</summary>
    static object? Wait(Vector2 range)
    {
        float seconds = Util.GetRandomFloat(range);
        return seconds > 0 ? new WaitForSeconds(seconds) : null;
    }

    void LaunchMeteor(LevelManager level, Square target)
    {
        var at = target.transform.position;
        var rotation = Quaternion.Identity;
        var levelCam = Camera.main;
        if (levelCam != null)
        {
            var screen = levelCam.WorldToScreenPoint(at);
            at = (MSS.cam ?? levelCam).ScreenToWorldPoint(new Vector3(screen.X, screen.Y, screen.Z));
            float halfW = Screen.width / 2f, halfH = Screen.height / 2f;
            float pitch = (screen.Y - halfH) / halfH * MSS.MeteorRotF.Y + MSS.MeteorRotOff.X;
            float yaw = (screen.X - halfW) / halfW * MSS.MeteorRotF.X + MSS.MeteorRotOff.Y;
            rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, 0);
        }
        var meteor = Templates.Instantiate(MSS.prefabMeteor, at, rotation, level.EffectsRoot).GetComponent<Meteor>();
        if (meteor != null)
        {
            meteor.BA = this;
            meteor.sq = target;
        }
        nMeteorsActive++;
    }

    /// <summary>A meteor landed: the square's content goes, its walls break and it may be hit again later.</summary>
    public void DestroySquareMeteor(Square? sq)
    {
        if (sq == null) return;
        var level = LevelManager.THIS;
        DestroyContent(sq);
        BreakPartition(sq.partitionLeft);
        BreakPartition(sq.partitionTop);
        sq.OnShovelApply();
        level?.features.LargeObstacles.OnBoosterUsed();
        level?.features.ItemGenerators.OnBoosterUsed();
        sq.Highlight(null, false);
        nMeteorsActive--;
        if (MSS.gridShake != null) animGrid?.Play(MSS.gridShake);
    }
}
