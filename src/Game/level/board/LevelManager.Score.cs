using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The level score, its bar and the three stars.</summary>
public partial class LevelManager
{
    /// <summary>Stars earned so far; never falls during an attempt.</summary>
    public int stars;
    public GameObject? star1Anim, star2Anim, star3Anim;
    public bool showPopupScores = true;
    public ProgressBarScript? progressBar;

    /// <summary>Adds points: the score, its bar and the stars follow, and the points pop up at the position.</summary>
    public void PopupScore(int value, float x, float y, float z, int color)
    {
        Score += value;
        ScoreChanged?.Invoke(Score);
        UpdateBar();
        CheckStars();
        if (showPopupScores && value > 0) ScorePop.Show(GameField, value, new Vector3(x, y, z), color);
    }

    /// <summary>The score bar's fill: the score over the third star's threshold; full once a level without thresholds scores.</summary>
    public float ScoreBarFill() => LC.star3 > 0 ? (float)Score / LC.star3 : Score > 0 ? 1f : 0f;

    public void UpdateBar() => progressBar?.UpdateDisplay(ScoreBarFill());

    /// <summary>Each threshold reached earns its star once, in order; a newly earned star's object appears with its sound.</summary>
    public void CheckStars()
    {
        int[] thresholds = [LC.star1, LC.star2, LC.star3];
        GameObject?[] objects = [star1Anim, star2Anim, star3Anim];
        for (int i = 0; i < thresholds.Length; i++)
        {
            if (Score < thresholds[i]) break;
            stars = Math.Max(stars, i + 1);
            if (objects[i] is not { activeSelf: false } star) continue;
            SoundBase.PlayOneShot(SoundBase.Instance?.getStarIngr);
            star.SetActive(true);
            star.GetComponent<AnimationPlayer>()?.Play();
        }
    }
}
