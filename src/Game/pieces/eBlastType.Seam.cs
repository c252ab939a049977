namespace Bistro.Game;

// Replaced by the destruction life cycle.
public enum eBlastType
{
    none = 0,
}
