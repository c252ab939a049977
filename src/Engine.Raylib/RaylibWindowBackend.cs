using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;
using Bistro.Engine.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Bistro.Engine.Core.Color;
using Font = Bistro.Engine.Rendering.Font;

namespace Bistro.Engine.Raylib;

/// <summary>
/// The window back end: a resizable desktop window showing the logical screen letterboxed, with
/// mouse, keyboard, focus and minimise as input, and sound through Raylib's audio device.
/// </summary>
public sealed class RaylibWindowBackend : IWindowBackend
{
    const float MonitorShare = 0.9f;

    readonly RenderTexture2D frame;
    readonly RaylibRenderer renderer;
    readonly RaylibGraphicsFactory graphics = new();
    readonly RaylibInput input;
    readonly RaylibAudioDevice? soundDevice;
    readonly FramePacer pacer;
    bool disposed;

    /// <summary>Opens the window; throws when no window can be opened (no display, no OpenGL).</summary>
    public RaylibWindowBackend(WindowSettings settings)
    {
        Width = settings.Width;
        Height = settings.Height;
        var noWindow = DisplayProbe.WhyNoWindow(out var held);
        if (noWindow != null) throw new InvalidOperationException($"Could not open a window: {noWindow}.");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The text faces are rasterised on workers while the window opens; loading them then only makes their textures.
        graphics.PrepareFonts([settings.DefaultFontPath, UIFonts.BoldPath]);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        try { RL.InitWindow(Width, Height, settings.Title); }
        finally { DisplayProbe.Release(held); }
        if (!RL.IsWindowReady()) throw new InvalidOperationException("Could not open a window: a desktop with OpenGL is needed.");
        RL.SetExitKey(KeyboardKey.Null);
        input = new RaylibInput();
        RL.SetWindowMinSize(Width / 4, Height / 4);
        FitToMonitor();
        DrawOpeningFrame(settings.OpeningColor);
        settings.Opened?.Invoke();
        pacer = new FramePacer(settings.TargetFps);
        Rlgl.DisableBackfaceCulling();

        frame = RL.LoadRenderTexture(Width, Height);
        RL.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
        renderer = new RaylibRenderer(frame);
        DefaultFont = LoadDefaultFont(settings.DefaultFontPath);
        soundDevice = settings.Audio ? OpenAudio() : null;
        Audio = soundDevice ?? (IAudioDevice)new HeadlessAudioDevice { isAvailable = false };
    }

    public string Name => "raylib";
    public bool IsHeadless => false;
    public bool ShouldClose => RL.WindowShouldClose();
    public int Width { get; }
    public int Height { get; }
    public IRenderer Renderer => renderer;
    public IGraphicsFactory Graphics => graphics;
    public IAudioDevice Audio { get; }
    public Font DefaultFont { get; }

    Letterbox CurrentLetterbox => Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), Width, Height);

    public void PollEvents()
    {
        soundDevice?.Update();
        input.Poll(CurrentLetterbox);
    }

    public void Present()
    {
        var dest = CurrentLetterbox.Destination;
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        // Render textures hold their rows bottom-up: a negative source height turns them upright.
        RL.DrawTexturePro(frame.Texture, new Rectangle(0, 0, Width, -Height),
            new Rectangle(dest.x, dest.y, dest.width, dest.height), Vector2.Zero, 0, Raylib_cs.Color.White);
        RL.EndDrawing();
    }

    /// <summary>
    /// Waits for the next frame, then asks the window system again, so what came during the wait is read at once.
    /// The input of the poll that ended the last frame is taken first, so none of its edges are lost.
    /// </summary>
    public void WaitForNextFrame(Action<TimeSpan> idle)
    {
        if (!pacer.Wait(idle)) return;
        input.Poll(CurrentLetterbox);
        RL.PollInputEvents();
    }

    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = CopyFrame();
        try { return RL.ExportImage(image, full); }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>An upright copy of the last frame drawn; the caller unloads it.</summary>
    public Raylib_cs.Image CopyFrame()
    {
        var image = RL.LoadImageFromTexture(frame.Texture);
        RL.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>Fills the new window at once, so it is not black while the rest loads.</summary>
    static void DrawOpeningFrame(Color color)
    {
        RL.BeginDrawing();
        RL.ClearBackground(RaylibConvert.ToRaylib(color));
        RL.EndDrawing();
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Info($"RaylibBackend ---- opening frame drawn {sinceStart.TotalMilliseconds:F0} ms after start");
    }

    void FitToMonitor()
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        float scale = MathF.Min(1f, MathF.Min(mw * MonitorShare / Width, mh * MonitorShare / Height));
        if (scale < 1f) RL.SetWindowSize((int)(Width * scale), (int)(Height * scale));
    }

    Font LoadDefaultFont(string contentPath)
    {
        var bytes = Assets.LoadBytes(contentPath);
        var font = bytes == null ? null : graphics.LoadFont(contentPath, bytes);
        if (font != null) return font;
        Log.Warning($"RaylibWindowBackend ---- could not load the font '{contentPath}'; using Raylib's built-in font.");
        return new Font("raylib", new RaylibFont(RL.GetFontDefault()));
    }

    static RaylibAudioDevice? OpenAudio()
    {
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("RaylibWindowBackend ---- no audio device; the game plays silently.");
        return null;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        soundDevice?.Dispose();
        RL.UnloadRenderTexture(frame);
        RL.CloseWindow();
    }
}
