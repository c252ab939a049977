namespace Bistro.Engine;

/// <summary>
/// The seam between the engine and a window system: frame pacing, input, and presenting a frame.
/// The window back end and the headless back end implement it.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    string Name { get; }
    bool IsHeadless { get; }
    /// <summary>True once the user closed the window.</summary>
    bool ShouldClose { get; }
    /// <summary>Queues this frame's input into <see cref="Input"/> and reports focus and size changes.</summary>
    void PollEvents();
    /// <summary>Draws the frame the engine has just finished.</summary>
    void Present();
}
