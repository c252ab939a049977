/*
 * Fills the scene with objects whose starting layout depends on nothing but the two counts, so
 * runs with equal counts start alike. The sprites share one texture, and each carries a Drifter
 * that keeps it moving between frames.
 */
namespace Bistro.Bench;

/// <summary>Scenes for the figures: a camera, a grid of drifting sprites and lines of world text.</summary>
public static class BenchScene
{
    public static void Build(int sprites, int textLines)
    {
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>().orthographicSize = 5;
        var texture = Texture.FromPixels(64, 64, Enumerable.Repeat((byte)200, 64 * 64 * 4).ToArray(), "piece");
        var sprite = Sprite.Create(texture, 64 / 0.4f);
        // Rounding up gives columns * columns >= sprites, so the row i / columns stays below
        // columns and the grid stays under y = 4.5. With no sprites this is 0, but the loop that
        // divides by it does not run.
        int columns = (int)MathF.Ceiling(MathF.Sqrt(sprites));
        using (Templates.Batch())
        {
            for (int i = 0; i < sprites; i++)
            {
                var go = new GameObject($"sprite {i}");
                // i / columns is an integer division. With 10 sprites there are 4 columns, and i =
                // 5 is column 1, row 1, at (-1.25, -2.25).
                go.transform.position = new Vector3(-2.5f + i % columns * 5f / columns, -4.5f + i / columns * 9f / columns, 0);
                go.AddComponent<SpriteRenderer>().sprite = sprite;
                go.AddComponent<Drifter>();
            }
            for (int i = 0; i < textLines; i++)
            {
                var go = new GameObject($"text {i}");
                // Four texts to a row, rows going down: i = 5 lands at (-1.2, 4.61).
                go.transform.position = new Vector3(-2.6f + i % 4 * 1.4f, 4.8f - i / 4 * 0.19f, 0);
                var text = go.AddComponent<WorldText>();
                text.text = $"Ligne {i}: café";
                text.fontSize = 0.16f;
                text.anchor = TextAnchor.UpperLeft;
            }
        }
    }
}
