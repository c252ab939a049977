namespace Bistro.Game.Level;

/// <summary>Which passes the one-cell match test runs.</summary>
public enum FindSeparating
{
    NONE = 0,
    HORIZONTAL = 1,
    VERTICAL = 2,
    BLOCK = 3,
}
