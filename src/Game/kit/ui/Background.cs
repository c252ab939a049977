using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>A screen's default background picture and the image that shows it.</summary>
public class Background : Component
{
    public Sprite? defaultBg;
    public Image? imgComponent;
}
