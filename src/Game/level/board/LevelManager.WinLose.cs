using Bistro.Engine.Presentation;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>The win and loss check and the continue after a loss.</summary>
public partial class LevelManager
{
    /// <summary>The continue amounts without the player-data manager.</summary>
    public int ExtraFailedMoves = 5, ExtraFailedSecs = 30;
    /// <summary>What the chosen continue grants; stored by the continue offer.</summary>
    public int extraMovesNewConfig, extraSecsNewConfig;
    /// <summary>True when the continue was paid with ads.</summary>
    public bool extraMovesByWatchingAds;
    /// <summary>Extra moves granted by continues.</summary>
    public int extraMovesUsedInAnAttemt;

    public int ExtraMovesNewConfig { get => extraMovesNewConfig; set => extraMovesNewConfig = value; }
    public int ExtraSecsNewConfig { get => extraSecsNewConfig; set => extraSecsNewConfig = value; }

    /// <summary>Every target met wins, checked first; otherwise a used-up limit fails.</summary>
    public void CheckWinLose()
    {
        if (AllTargetsAchieved())
        {
            gameStatus = GameState.PreWinAnimations;
        }
        else if (Limit <= 0)
        {
            gameStatus = GameState.PreFailed;
            var character = InGameCharacterController.m_instance;
            character?.SwitchOffAllFlag();
            character?.SetState(CharacterStates.Idle);
            character?.SetState(CharacterStates.LoseReaction);
        }
    }

    /// <summary>A score target is met at its count; every other one when nothing is left of it. No targets: met.</summary>
    public bool AllTargetsAchieved() => LC.targets.All(t => TargetLeft(t) <= 0);

    /// <summary>What is still to do of a target: the points short of a score target's count, else its count left.</summary>
    public static int TargetLeft(TargetData target) =>
        target.type == TargetType.SCORE ? Math.Max(0, target.count - Score) : target.left;

    /// <summary>Grants the continue's moves or seconds and plays on.</summary>
    public void GoOnFailed()
    {
        bool withRecord = LocalDataManager.Instance != null;
        if (LC.limitType == LIMIT.MOVES) Limit += withRecord ? extraMovesNewConfig : ExtraFailedMoves;
        else Limit += withRecord ? extraSecsNewConfig : ExtraFailedSecs;
        var character = InGameCharacterController.m_instance;
        character?.SwitchOffAllFlag();
        character?.SetState(CharacterStates.Idle);
        SetContinueBoosts();
        if (GetComponent<AnimationPlayer>()?["bannerFailed"] is { } banner) banner.speed = 1f;
        gameStatus = GameState.Playing;
        FreeBoosterAdPanel.Instance?.DisableIfNoAdAvailibilty();
    }
}
