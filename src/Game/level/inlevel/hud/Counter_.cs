/*
 * Keeps one text of the level's HUD up to date by polling the level in Update. The object's name,
 * read once in Start, selects the branch, so the builder must name the object before then. The
 * limit branches do their work only when the text changes, which also paces their colours and
 * sounds. A goal's count instead runs through FollowGoal, which starts the Highlight coroutine to
 * pulse the icon before the number is written.
 */
using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// A text counter of the running level; its object's name chooses what it shows: "Limit" (moves or time left),
/// "Score", "TargetScore", "count" (what is left of a goal: a score goal's points short of it), "TargetDescription1" (a goal's description), "TargetBlocks",
/// "countBonus" or "Level".
/// </summary>
public class Counter_ : Component
{
    public Color clr = Color.white;
    public Color clrLowLimit = new(216 / 255f, 0, 0, 1);
    public int targetIndx;
    public Text? txt;
    /// <summary>When the time-out sound last played, in game time.</summary>
    public float lastTime;
    /// <summary>The low-moves alert has sounded.</summary>
    public bool alert;
    /// <summary>
    /// Empty until Start, and no case matches an empty name; renaming the object afterwards has no
    /// effect.
    /// </summary>
    public string cached_name = "";
    /// <summary>
    /// The goal count last handed to Highlight; the text still shows the older number while the
    /// pulse runs. HudGoals presets it so that a new goal does not pulse.
    /// </summary>
    public int prevCount;
    /// <summary>How many times this counter sounded the low-moves alert.</summary>
    public int alertsPlayed;
    Coroutine? highlight;

    protected override void Awake() => txt ??= GetComponent<Text>();

    protected override void OnEnable()
    {
        lastTime = 0;
        alert = false;
    }

    protected override void Start() => cached_name = name;

    protected override void Update()
    {
        var level = LevelManager.THIS;
        if (level == null || txt == null) return;
        switch (cached_name)
        {
            case "Limit" when level.LC.limitType == LIMIT.TIME: ShowTime(level); break;
            // Reached for every limit type other than TIME, because the guarded case above is
            // tried first.
            case "Limit": ShowMoves(level); break;
            case "Score": Write(LevelManager.Score); break;
            case "TargetScore": Write(level.LC.star1); break;
            case "count": FollowGoal(level); break;
            case "TargetDescription1" when targetIndx >= 0 && targetIndx < level.LC.targets.Count:
                txt.text = level.GetTargetDescription(level.LC.targets[targetIndx]);
                break;
            case "TargetBlocks": Write(LevelManager.TargetBlocks); break;
            case "countBonus": Write(LevelManager.bonusCount); break;
            // Written only while the level is being prepared; the label then keeps its text.
            case "Level" when level.gameStatus == GameState.PrepareGame: txt.text = CounterFormat.Level(level.currentLevel); break;
        }
    }

    void Write(int value) => txt!.text = value.ToString(CultureInfo.InvariantCulture);

    void ShowMoves(LevelManager level)
    {
        string text = LevelManager.Limit.ToString(CultureInfo.InvariantCulture);
        if (txt!.text == text) return;
        txt.text = text;
        txt.rectTransform.localScale = Vector3.One;
        // With 5 as the threshold, going from 6 to 5 turns the text red and sounds the alert, and
        // 4 stays red in silence. Rising to 9 clears the flag below, so the next drop to 5 sounds
        // again.
        if (LevelManager.Limit <= CounterFormat.LowMoves && level.gameStatus != GameState.PreWinAnimations)
        {
            txt.color = clrLowLimit;
            if (alert) return;
            alert = true;
            alertsPlayed++;
            SoundBase.PlayOneShot(SoundBase.Instance?.alert);
            return;
        }
        alert = false;
        txt.color = clr;
    }

    void ShowTime(LevelManager level)
    {
        int seconds = Math.Max(0, LevelManager.Limit);
        string text = CounterFormat.Time(seconds);
        if (txt!.text == text) return;
        txt.text = text;
        // Above 30 seconds, or whenever the level is not in play, the timer keeps its normal
        // colour and stays silent.
        if (seconds > CounterFormat.LowSeconds || level.gameStatus != GameState.Playing)
        {
            txt.color = clr;
            return;
        }
        txt.color = clrLowLimit;
        // After a sound at game time 100, the next needs a changed text later than 130.
        if (Time.time - lastTime <= CounterFormat.TimeOutSoundInterval) return;
        SoundBase.PlayOneShot(SoundBase.Instance?.timeOut);
        lastTime = Time.time;
    }

    void FollowGoal(LevelManager level)
    {
        if (targetIndx < 0 || targetIndx >= level.LC.targets.Count) return;
        int left = LevelManager.TargetLeft(level.LC.targets[targetIndx]);
        if (left == prevCount) return;
        // An older pulse left running would fight over the icon's scale and could write its
        // outdated count after the new one.
        StopCoroutine(highlight);
        highlight = StartCoroutine(Highlight(level, left));
        prevCount = left;
    }

    /// <summary>Pulses the goal's "Icon", then writes the count; a met goal hides the count and shows the goal's "tick".</summary>
    IEnumerator Highlight(LevelManager level, int left)
    {
        var parent = transform.parent;
        var icon = parent?.Find("Icon");
        float start = Time.time;
        while (true)
        {
            // A period of zero or less gives 2, which ends the loop on its first pass and writes
            // the count without a pulse.
            float t = level.targetHighlightPeriod > 0 ? (Time.time - start) / level.targetHighlightPeriod : 2;
            // The sine runs 0, 1, 0 over the period: with scales 1 and 1.4 the icon goes from 1 to
            // 1.4 at half time and back to 1. Capping t at 1 makes the last pass, drawn before the
            // break, land on the start scale.
            float k = level.targetHighlightScaleStart + (level.tartetHighlightScaleEnd - level.targetHighlightScaleStart) * MathF.Sin(MathF.PI * Math.Min(t, 1));
            if (icon != null) icon.localScale = new Vector3(k, k, 1);
            if (t > 1) break;
            yield return null;
        }
        Write(left);
        highlight = null;
        if (left != 0) yield break;
        gameObject.SetActive(false);
        parent?.Find("tick")?.gameObject.SetActive(true);
    }
}
