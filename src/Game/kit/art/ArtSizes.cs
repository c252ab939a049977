namespace Bistro.Game.Kit;

/// <summary>Pixel sizes the kit draws at: crisp on a 1080x1920 screen where a board cell is about 110 pixels.</summary>
public static class ArtSizes
{
    /// <summary>One board cell; board sprites show one cell per world unit.</summary>
    public const int Cell = 128;
    public const int Piece = 128;
    public const int Icon = 128;
    /// <summary>Pixels per world unit of the UI sprites.</summary>
    public const float UiPixelsPerUnit = 100;
}
