namespace Bistro.Game.Level;

/// <summary>What the in-level character is doing.</summary>
public enum CharacterStates
{
    Idle = 0,
    ComboReaction = 1,
    BonusReaction = 2,
    ItemCollectionReaction = 3,
    LessMoveTimeReaction = 4,
    WinReaction = 5,
    LoseReaction = 6,
    GetOut = 7,
    GetIn = 8,
}
