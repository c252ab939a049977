namespace Bistro.Game;

/// <summary>A screen's default background picture and the image that shows it.</summary>
public class Background : Component
{
    public Sprite? defaultBg;
    public Image? imgComponent;
}
