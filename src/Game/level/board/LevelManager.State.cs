/*
 * Runs the entry action of each level state. The gameStatus setter stores the new state and then
 * calls EnterState, which picks one method by state. Some entry actions assign gameStatus again,
 * so a whole nested transition finishes before the outer action goes on: a lost game passes
 * through the play screen inside EnterGameOver. The attemptWon flag ties the states of one attempt
 * together, set by the first win and cleared by the next preparation.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The entry action of every level state.</summary>
public partial class LevelManager
{
    /// <summary>
    /// Above 0, the next entry to the play screen prepares a level instead, and the flag is then
    /// reset to 0.
    /// </summary>
    public const string OpenLevelTestKey = "OpenLevelTest";
    public const string RatedKey = "Rated";

    /// <summary>The limit left when the bonus phase began.</summary>
    public int MovesLeft;
    /// <summary>The level's UI root.</summary>
    public GameObject? Level;
    /// <summary>This attempt has been won: play that resumes afterwards starts no second bonus phase and no second win.</summary>
    bool attemptWon;

    void EnterState(GameState state, GameState previous)
    {
        switch (state)
        {
            case GameState.PrepareGame: EnterPrepareGame(); break;
            case GameState.Playing: EnterPlaying(previous); break;
            case GameState.GameOver: EnterGameOver(); break;
            case GameState.Pause: Time.timeScale = 0; break;
            case GameState.PreWinAnimations: EnterPreWinAnimations(); break;
            // A repeated Win in the same attempt matches no case, so EnterWin runs once per
            // preparation.
            case GameState.Win when !attemptWon:
                attemptWon = true;
                EnterWin();
                break;
            case GameState.WaitForPopup: EnterWaitForPopup(); break;
            case GameState.PreFailed: EnterPreFailed(); break;
            case GameState.PlayScreen: EnterPlayScreen(); break;
        }
    }

    void EnterPrepareGame()
    {
        attemptWon = false;
        bonusRoot?.SetActive(false);
        passLevelCounter++;
        PlayFirstTrack(MusicBase.Instance);
        PrepareGame();
    }

    void EnterPlaying(GameState previous)
    {
        // Undoes the zero time scale set by Pause; entry from another state leaves the scale
        // alone.
        if (previous == GameState.Pause) Time.timeScale = 1;
        AI.THIS?.StartCheckPossibleCombine();
        LoadTimings.LevelPlayable();
    }

    void EnterGameOver()
    {
        // The nested transition runs EnterPlayScreen to its end, so RaiseLose comes after it.
        gameStatus = GameState.PlayScreen;
        RaiseLose();
    }

    void EnterPreWinAnimations()
    {
        if (attemptWon) return;
        if (THIS?.btnPause is { } pause) pause.interactable = false;
        MovesLeft = Limit;
        corPreWin = StartCoroutine(PreWinAnimationsCor());
    }

    void EnterWaitForPopup()
    {
        InitLevel();
        RaiseLevelLoaded();
    }

    void EnterPlayScreen()
    {
        if (Prefs.GetInt(OpenLevelTestKey, 0) > 0)
        {
            if (THIS != null) THIS.gameStatus = GameState.PrepareGame;
            Prefs.SetInt(OpenLevelTestKey, 0);
            Prefs.Save();
        }
        else
        {
            // Without an instance the first track waits for the callback of Init, which reads
            // Instance afresh.
            if (MusicBase.Instance is { } music) PlayFirstTrack(music);
            else if (SceneManager.IsRegistered(MusicBase.SceneName)) MusicBase.Init(() => PlayFirstTrack(MusicBase.Instance));
            EnableMapOrPlayScreen(true);
        }
        MaybeShowRate();
    }

    /// <summary>The rate prompt of the legacy settings component, from the second preparation on.</summary>
    void MaybeShowRate()
    {
        // The counter test keeps 0 from passing as a multiple, and the pattern rules out a missing
        // component and division by zero. With ShowRateEvery 3, the prompt is due at counts 3, 6
        // and 9.
        if (passLevelCounter < 1 || InitScript.Instance is not { ShowRateEvery: >= 1 } legacy) return;
        if (passLevelCounter % legacy.ShowRateEvery == 0 && Prefs.GetInt(RatedKey, 0) == 0) legacy.ShowRate();
    }

    static void PlayFirstTrack(MusicBase? music)
    {
        if (music is { music.Length: > 0 }) music.Play(music.music[0]);
    }

    /// <summary>The play screen, or the level's own view with the board's old pieces cleared; the camera fits either.</summary>
    public void EnableMapOrPlayScreen(bool enable)
    {
        FitCamera(enable);
        PlayScreen?.SetActive(enable);
        Level?.SetActive(!enable);
        if (enable) return;
        // ToArray takes a copy, because removing pieces changes the list being walked.
        foreach (var child in GameField.Children.ToArray()) BoardSprites.Remove(child.gameObject);
    }
}
