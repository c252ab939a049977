/*
 * Draws a panel, text, circles, a line and a badge over the finished world each frame, through a
 * callback registered with the render pipeline. The callback is registered only while the
 * component is enabled; the badge's render target outlives disabling and is released on
 * destruction.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;

namespace Bistro.App;

/// <summary>Screen-space shapes and text drawn over the world, and a badge drawn through a render target.</summary>
public sealed class DemoOverlay : Component
{
    const int BadgeSize = 128;

    static readonly Color Panel = new(0.05f, 0.06f, 0.09f, 0.8f);
    static readonly Color Accent = new(0.98f, 0.72f, 0.25f);

    RenderTarget? badge;

    protected override void OnEnable()
    {
        // Enabling again reuses the existing target, since only OnDestroy releases it.
        badge ??= RenderTarget.Create(BadgeSize, BadgeSize);
        RenderPipeline.AddOverlay(Draw);
    }

    protected override void OnDisable() => RenderPipeline.RemoveOverlay(Draw);

    protected override void OnDestroy()
    {
        if (badge != null) Graphics.factory.Release(badge);
    }

    void Draw(IRenderer r)
    {
        var font = Graphics.defaultFont;
        float w = r.width;
        r.DrawRectangle(new Rect(20, 20, w - 40, 120), Panel, 18);
        r.DrawRectangleOutline(new Rect(20, 20, w - 40, 120), 2, Accent);
        r.DrawText(font, "Drag to move the marker · Esc quits", new Vector2(40, 125), 22, Color.white);
        r.DrawText(font, $"Frame {Time.frameCount}   ·   ÀÉÎÕÜ àéîõü ßø ĄĘŁŃŚŹŻ", new Vector2(40, 85), 18, Accent);
        // Centres run from x 60 to 480 and radii from 14 to 24; the blend stops at 5/6, short of
        // pure white.
        for (int i = 0; i < 6; i++)
            r.DrawCircle(new Vector2(60 + i * 84, 180), 14 + i * 2, Color.Lerp(Accent, Color.white, i / 6f));
        r.DrawLine(new Vector2(30, 210), new Vector2(w - 30, 210), 3, Accent.WithAlpha(0.7f));
        DrawBadge(r, new Rect(w - BadgeSize - 20, r.height - BadgeSize - 20, BadgeSize, BadgeSize));
    }

    /// <summary>
    /// Redraws the badge into its target, then copies it to the screen. The clip keeps 96 of the
    /// 128 units of height, which cuts the circle, and it is popped before the text, whose position
    /// at y 104 lies outside it.
    /// </summary>
    void DrawBadge(IRenderer r, Rect place)
    {
        if (badge == null) return;
        r.BeginRenderTarget(badge);
        r.Clear(Color.clear);
        r.PushClip(new Rect(0, 0, BadgeSize, BadgeSize * 0.75f));
        r.DrawCircle(new Vector2(BadgeSize / 2f, BadgeSize / 2f), BadgeSize * 0.45f, Accent);
        r.PopClip();
        r.DrawText(Graphics.defaultFont, "RT", new Vector2(30, BadgeSize - 24), 34, Color.black);
        r.EndRenderTarget();
        r.DrawTexture(badge.texture, place, Color.white);
    }
}
