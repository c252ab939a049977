namespace Bistro.Game.Kit;

/// <summary>Which side of the reference resolution the screen matches exactly.</summary>
public enum eScreenScaleType
{
    None = 0,
    HeightPerfect = 1,
    WidthPerfect = 2,
}
