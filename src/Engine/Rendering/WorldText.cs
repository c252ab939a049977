/*
 * Draws multi-line text in the world. Lines are measured and placed in pixels around the object's
 * origin, then one matrix scales them back to world units and carries them through the object's
 * transform and the camera. Each line is drawn separately, so each gets its own horizontal
 * alignment.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Engine.Rendering;

/// <summary>Text placed in the world at its object's transform; every line is aligned by <see cref="anchor"/>.</summary>
public sealed class WorldText : Renderer, ITinted
{
    public string text { get; set; } = "";
    /// <summary>The font; the back end's default when null.</summary>
    public Font? font { get; set; }
    /// <summary>Font size in world units.</summary>
    public float fontSize { get; set; } = 0.5f;
    public Color color { get; set; } = Color.white;
    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    protected internal override void Draw(IRenderer renderer, Camera camera)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0) return;
        var useFont = font ?? Graphics.defaultFont;
        float pixels = fontSize * camera.pixelsPerUnit;
        var lines = TextLayout.Lines(text);
        float lineStep = pixels * TextLayout.LineHeight;
        float blockHeight = TextLayout.BlockHeight(lines.Length, pixels);
        var toScreen = Matrix3x2.CreateScale(1 / camera.pixelsPerUnit) * WorldMatrix.Of(transform) * camera.worldToScreenMatrix;
        // Relies on the enum listing three columns per row: LowerCenter is 7, giving column 1 and
        // row 2.
        int column = (int)anchor % 3, row = (int)anchor / 3;
        // Local y points up. Two lines at 50 pixels make a 120 block, so a middle row starts them
        // at 60 and 0.
        float top = row * blockHeight / 2;
        for (int i = 0; i < lines.Length; i++)
        {
            // An empty line draws nothing but still takes up its step.
            if (lines[i].Length == 0) continue;
            float width = renderer.MeasureText(useFont, lines[i], pixels).X;
            var topLeft = new Vector2(-column * width / 2, top - i * lineStep);
            renderer.DrawText(useFont, lines[i], pixels, color, Matrix3x2.CreateTranslation(topLeft) * toScreen);
        }
    }
}
