using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Engine.Sounds;

namespace Bistro.Engine.Window;

/// <summary>
/// The seam between the engine and a window system: input, drawing, text, sound and presenting a
/// frame. The window back end and the headless back end implement it.
/// </summary>
public interface IWindowBackend : IDisposable
{
    string Name { get; }
    bool IsHeadless { get; }
    /// <summary>True once the user closed the window.</summary>
    bool ShouldClose { get; }
    /// <summary>The logical screen size in pixels that the game draws at.</summary>
    int Width { get; }
    int Height { get; }

    IRenderer Renderer { get; }
    IGraphicsFactory Graphics { get; }
    IAudioDevice Audio { get; }
    Font DefaultFont { get; }

    /// <summary>Queues this frame's input into <see cref="Input"/> and reports focus and minimise changes.</summary>
    void PollEvents();
    /// <summary>Shows the frame the engine has just drawn.</summary>
    void Present();
    /// <summary>Waits until the next frame is due, if this back end holds a frame rate, handing the wait to <paramref name="idle"/>, which returns by the time it is given.</summary>
    void WaitForNextFrame(Action<TimeSpan> idle);
    /// <summary>Writes the last drawn frame as a PNG file; false when this back end keeps no pixels.</summary>
    bool SaveScreenshot(string path);
}
