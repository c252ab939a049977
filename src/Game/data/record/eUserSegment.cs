namespace Bistro.Game.Data;

/// <summary>The player's test bucket; <see cref="NONE"/> is replaced by a draw at start-up.</summary>
public enum eUserSegment
{
    NONE = 0,
    SEGMENT_A = 1,
    SEGMENT_B = 2,
    SEGMENT_C = 3,
    SEGMENT_D = 4,
}
