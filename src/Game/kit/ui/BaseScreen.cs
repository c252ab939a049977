using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>The base of every main UI page: told when it becomes the selected page and when a change away from it has ended.</summary>
public abstract class BaseScreen : Component
{
    public eGameScreens gameScreen;

    public eGameScreens GameScreen => gameScreen;

    public abstract void OnScreenSelected();

    public virtual void OnScreenLeft() { }
}
