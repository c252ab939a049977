/*
 * Draws between BeginFrame and EndFrame into the frame texture, or into a render target opened in
 * between. The current state pairs the target with its own clip stack; opening a render target
 * pushes that state and closing it brings it back. Coordinates are flipped with the height of the
 * current target, so a shape's place depends on which target is open. Texture modes and the
 * scissor are global in Raylib, so they are ended and begun again at every switch.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Bistro.Engine.Core.Color;
using Font = Bistro.Engine.Rendering.Font;

namespace Bistro.Engine.Raylib;

/// <summary>
/// Draws the frame into an off-screen texture at the logical size. The engine's coordinates
/// (origin bottom-left, y up) are turned into Raylib's (origin top-left, y down) here.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer
{
    const int CornerSegments = 8;

    /// <summary>
    /// Clips are in engine coordinates and already cut to the ones below them, so the last entry
    /// alone is the area in force.
    /// </summary>
    sealed record TargetState(RenderTexture2D Target, List<Rect> Clips);

    readonly RenderTexture2D frame;
    readonly Stack<TargetState> outerTargets = new();
    TargetState current;

    public RaylibRenderer(RenderTexture2D frame)
    {
        this.frame = frame;
        current = new TargetState(frame, new List<Rect>());
    }

    /// <summary>
    /// Size of the target being drawn to, which inside a render target is not the logical screen.
    /// </summary>
    public int width => current.Target.Texture.Width;
    public int height => current.Target.Texture.Height;

    public void BeginFrame()
    {
        outerTargets.Clear();
        current = new TargetState(frame, new List<Rect>());
        RL.BeginTextureMode(frame);
        // Colour blends over what is there; coverage adds up, so the frame stays opaque.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        // The mode uses the factors set just above, so they come first. Half-transparent colour
        // over an opaque pixel leaves alpha 0.5 + 1 × 0.5 = 1.
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndFrame()
    {
        if (current.Clips.Count > 0) RL.EndScissorMode();
        RL.EndBlendMode();
        RL.EndTextureMode();
        outerTargets.Clear();
        current = new TargetState(frame, new List<Rect>());
    }

    public void Clear(Color color) => RL.ClearBackground(RaylibConvert.ToRaylib(color));

    /// <summary>
    /// The transform maps the unit square to the quad, and source is in texels counted from the
    /// bottom-left. Without a usable texture, Raylib's white default texture makes it a plain quad
    /// in the tint, and source is ignored.
    /// </summary>
    public void DrawTexture(Texture? texture, Rect source, Matrix3x2 transform, Color tint)
    {
        float u0 = 0, u1 = 1, vBottom = 1, vTop = 0;
        uint id = Rlgl.GetTextureIdDefault();
        if (texture?.Handle is RaylibTexture t)
        {
            id = t.Native.Id;
            u0 = source.xMin / texture.width;
            u1 = source.xMax / texture.width;
            vBottom = source.yMin / texture.height;
            vTop = source.yMax / texture.height;
            // Rows stored top-down need v turned over: in a texture 100 high, a source from y 20
            // to 60 gives 0.2 and 0.6, which become 0.8 and 0.4.
            if (!t.RowsBottomUp) { vBottom = 1 - vBottom; vTop = 1 - vTop; }
        }
        var c = RaylibConvert.ToRaylib(tint);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        // Corners run counter-clockwise from the top-left. A mirroring transform reverses that,
        // and the quad still shows because the window back end turns face culling off.
        Vertex(transform, 0, 1, u0, vTop);
        Vertex(transform, 0, 0, u0, vBottom);
        Vertex(transform, 1, 0, u1, vBottom);
        Vertex(transform, 1, 1, u1, vTop);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTriangleFan(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> texels, Color tint)
    {
        if (points.Length < 3) return;
        var native = texture?.Handle as RaylibTexture;
        var c = RaylibConvert.ToRaylib(tint);
        // A change of mode in Begin starts a draw with the default texture, so the texture comes after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(native?.Native.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Every triangle shares point 0, so n points give n - 2 triangles: five give (0,1,2),
        // (0,2,3) and (0,3,4). The outline must therefore be convex, or at least wholly visible
        // from point 0.
        for (int i = 1; i + 1 < points.Length; i++)
        {
            FanVertex(texture, native, points, texels, 0);
            FanVertex(texture, native, points, texels, i);
            FanVertex(texture, native, points, texels, i + 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void FanVertex(Texture? texture, RaylibTexture? native, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> texels, int i)
    {
        float u = 0, v = 0;
        // A point with no texel of its own keeps (0, 0).
        if (texture != null && native != null && i < texels.Length)
        {
            u = texels[i].X / texture.width;
            v = texels[i].Y / texture.height;
            if (!native.RowsBottomUp) v = 1 - v;
        }
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(points[i].X, height - points[i].Y);
    }

    void Vertex(Matrix3x2 transform, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), transform);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    public void DrawRectangle(Rect rect, Color color, float cornerRadius = 0)
    {
        var r = ToRaylib(rect);
        var c = RaylibConvert.ToRaylib(color);
        // Raylib takes the rounding as a share of half the short side: radius 10 on a 100 × 40
        // rectangle gives 2 × 10 / 40 = 0.5, and anything from radius 20 up is capped at 1. Empty
        // rectangles take the plain path, which avoids dividing by zero.
        float shortSide = MathF.Min(rect.width, rect.height);
        if (cornerRadius <= 0 || shortSide <= 0) RL.DrawRectangleRec(r, c);
        else RL.DrawRectangleRounded(r, MathF.Min(1f, 2 * cornerRadius / shortSide), CornerSegments, c);
    }

    public void DrawRectangleOutline(Rect rect, float thickness, Color color) =>
        RL.DrawRectangleLinesEx(ToRaylib(rect), thickness, RaylibConvert.ToRaylib(color));

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        RL.DrawCircleV(ToRaylib(center), radius, RaylibConvert.ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        RL.DrawLineEx(ToRaylib(from), ToRaylib(to), thickness, RaylibConvert.ToRaylib(color));

    public void DrawText(Font font, string text, float size, Color color, Matrix3x2 transform)
    {
        var native = Native(font);
        // Text space is laid out y down from its top-left corner; flip it into the engine's y up,
        // apply the transform, then flip into the target's y down.
        var toTarget = Matrix3x2.CreateScale(1, -1) * transform * new Matrix3x2(1, 0, 0, -1, 0, height);
        // Widened to 4 × 4 with the translation in the last row. Example at height 720 with a
        // transform that moves by (50, 300): text point (0, 10) becomes (0, -10), then (50, 290),
        // then (50, 430).
        var m = new Matrix4x4(
            toTarget.M11, toTarget.M12, 0, 0,
            toTarget.M21, toTarget.M22, 0, 0,
            0, 0, 1, 0,
            toTarget.M31, toTarget.M32, 0, 1);
        var c = RaylibConvert.ToRaylib(color);
        float lineStep = size * TextLayout.LineHeight;
        // Half the extra line height goes above the glyphs: a step of 48 at size 40 puts line i at
        // 48i + 4.
        float pad = (lineStep - size) / 2;
        Rlgl.PushMatrix();
        // Raylib reads the 16 floats in OpenGL's order, translation in the last four, which is how
        // Matrix4x4 lies in memory; no transpose is needed.
        Rlgl.MultMatrixf((float*)&m);
        var lines = TextLayout.Lines(text);
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Length > 0) RL.DrawTextEx(native, lines[i], new Vector2(0, i * lineStep + pad), size, 0, c);
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Uses the same size and zero spacing as DrawText, so the two agree. Empty lines add height
    /// but no width.
    /// </summary>
    public Vector2 MeasureText(Font font, string text, float size)
    {
        var native = Native(font);
        var lines = TextLayout.Lines(text);
        float widest = 0;
        foreach (var line in lines)
            if (line.Length > 0) widest = MathF.Max(widest, RL.MeasureTextEx(native, line, size, 0).X);
        return new Vector2(widest, TextLayout.BlockHeight(lines.Length, size));
    }

    public void PushClip(Rect rect)
    {
        var clips = current.Clips;
        // Intersecting with the clip below keeps an inner clip from showing what an outer one
        // hides.
        clips.Add(clips.Count > 0 ? clips[^1].Intersect(rect) : rect);
        ApplyClip();
    }

    public void PopClip()
    {
        var clips = current.Clips;
        if (clips.Count == 0) throw new InvalidOperationException("PopClip without PushClip.");
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count == 0) RL.EndScissorMode();
        else ApplyClip();
    }

    void ApplyClip()
    {
        var r = current.Clips[^1];
        // Edges are rounded outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes
        // 10 to 21, 11 pixels wide. A rectangle turned inside out gets size 0, which hides
        // everything.
        int left = (int)MathF.Floor(r.xMin), right = (int)MathF.Ceiling(r.xMax);
        int top = (int)MathF.Floor(height - r.yMax), bottom = (int)MathF.Ceiling(height - r.yMin);
        RL.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public void BeginRenderTarget(RenderTarget target)
    {
        if (target.Handle is not RaylibTarget t) throw new ArgumentException("The render target belongs to another back end.");
        // The outer clip would cut the new target too, so its scissor ends here; its rectangles
        // stay in the pushed state for EndRenderTarget.
        if (current.Clips.Count > 0) RL.EndScissorMode();
        RL.EndTextureMode();
        outerTargets.Push(current);
        current = new TargetState(t.Native, new List<Rect>());
        RL.BeginTextureMode(t.Native);
    }

    public void EndRenderTarget()
    {
        if (outerTargets.Count == 0) throw new InvalidOperationException("EndRenderTarget without BeginRenderTarget.");
        if (current.Clips.Count > 0) RL.EndScissorMode();
        RL.EndTextureMode();
        current = outerTargets.Pop();
        // The outer target is current and open again before its clip is applied, because ApplyClip
        // flips with the current target's height.
        RL.BeginTextureMode(current.Target);
        if (current.Clips.Count > 0) ApplyClip();
    }

    static Raylib_cs.Font Native(Font font) =>
        font.Handle is RaylibFont f ? f.Native : throw new ArgumentException("The font belongs to another back end.");

    Vector2 ToRaylib(Vector2 p) => new(p.X, height - p.Y);

    /// <summary>
    /// Raylib places a rectangle by its top-left corner, so the top edge is what gets flipped: at
    /// height 720, y 100 with height 50 lands at 720 - 150 = 570.
    /// </summary>
    Rectangle ToRaylib(Rect r) => new(r.x, height - r.yMax, r.width, r.height);
}
