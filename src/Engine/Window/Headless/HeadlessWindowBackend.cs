using Bistro.Engine.Rendering;
using Bistro.Engine.Sounds;

namespace Bistro.Engine.Window;

/// <summary>The back end without a window: draws nothing, measures text with fixed metrics, records sounds.</summary>
public sealed class HeadlessWindowBackend : IWindowBackend
{
    /// <param name="graphics">Where its textures come from, such as a factory other back ends share; a new one when null.</param>
    public HeadlessWindowBackend(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, HeadlessGraphicsFactory? graphics = null)
    {
        Width = width;
        Height = height;
        Renderer = new HeadlessRenderer(width, height);
        Graphics = graphics ?? new();
        DefaultFont = new Font("headless", 0);
    }

    public string Name => "headless";
    public bool IsHeadless => true;
    public bool ShouldClose => false;
    public int Width { get; }
    public int Height { get; }

    public HeadlessRenderer Renderer { get; }
    public HeadlessGraphicsFactory Graphics { get; }
    public HeadlessAudioDevice Audio { get; } = new();
    public Font DefaultFont { get; }

    IRenderer IWindowBackend.Renderer => Renderer;
    IGraphicsFactory IWindowBackend.Graphics => Graphics;
    IAudioDevice IWindowBackend.Audio => Audio;

    public void PollEvents() { }
    public void Present() { }
    public void WaitForNextFrame(Action<TimeSpan> idle) { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
