namespace Bistro.Game.Level;

/// <summary>The look of one tier cloche on the power rush panel.</summary>
public enum eClocheState
{
    CLOSED = 0,
    OPENED = 1,
    CLOSING = 2,
    OPENING = 3,
    LOSS_WARNING = 4,
}
