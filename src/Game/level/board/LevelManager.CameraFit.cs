using Bistro.Engine.Rendering;
using Bistro.Engine.Window;

namespace Bistro.Game.Level;

/// <summary>The camera fit of the level scene's two views: the play screen and the level itself.</summary>
public partial class LevelManager
{
    /// <summary>
    /// Sizes the main camera for the play screen or for the level. The level's size is widened where the board
    /// would not fit across the screen, and the camera goes back to where it stood when the level was created.
    /// </summary>
    void FitCamera(bool playScreen)
    {
        if (Camera.main is not { } camera) return;
        camera.orthographicSize = CameraFit.BaseSize;
        float ratio = CameraFit.ScreenRatio(Screen.width, Screen.height);
        if (playScreen)
        {
            camera.orthographicSize = CameraFit.PlayScreenSize(ratio);
            return;
        }
        latstMatchColor = -1;
        camera.orthographicSize = CameraFit.LevelSizeFitting(ratio, BoardGeometry.BoardWorldWidth(Math.Max(1, LC.maxCols)));
        camera.transform.position = mainCamInitPos;
    }
}
