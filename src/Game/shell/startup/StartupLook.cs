/*
 * Draws what the first scene and "splash" have in common, into whichever parent the caller passes.
 * Both call Backdrop on a full-screen parent, then SafeArea, and put Title and Version inside the
 * panel it returns, so the backdrop reaches the screen's edges while the texts stay clear of a
 * notch. The order matters, since later siblings draw over earlier ones.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Shell;

/// <summary>The look the two start-up scenes share: the camera, the backdrop with its scattered pieces, the title and the version line.</summary>
public static class StartupLook
{
    /// <summary>Where the backdrop's pieces sit (canvas units from the centre), their colour, size and turn.</summary>
    static readonly (float x, float y, int color, float size, float degrees)[] Scattered =
    [
        (-400, 820, 0, 150, -12), (-150, 860, 3, 110, 8), (330, 800, 1, 170, 14), (460, 560, 4, 120, -20),
        (-460, 520, 2, 130, 18), (-380, -330, 5, 120, -8), (420, -260, 0, 140, 10), (-470, -720, 1, 160, 24),
        (470, -760, 3, 150, -16), (120, -880, 4, 110, 6), (-180, -900, 2, 120, -22),
    ];

    public static void Camera()
    {
        // The type needs its full name here, because within this class the plain name means this
        // method.
        var camera = new GameObject("Main Camera") { tag = Bistro.Engine.Rendering.Camera.MainCameraTag }.AddComponent<Bistro.Engine.Rendering.Camera>();
        camera.backgroundColor = Palette.espresso;
    }

    /// <summary>A panel over the whole screen fitted into its safe area, for what a notch must not cover.</summary>
    public static Transform SafeArea(Transform parent)
    {
        var panel = UI.CreateObject("SafeArea", parent);
        ((RectTransform)panel.transform).Stretch();
        panel.AddComponent<SafeAreaHandler>();
        return panel.transform;
    }

    /// <summary>
    /// Layers from back to front: a plain fill, a faint glow behind the title, then the scattered
    /// pieces. It must run before the caller adds its own content to the same parent, or it would
    /// cover it.
    /// </summary>
    public static void Backdrop(Transform parent)
    {
        var back = UI.Create<Image>("Backdrop", parent);
        back.color = Palette.cocoa;
        back.rectTransform.Stretch();
        var glow = ShellUi.Sliced(parent, "panel", new Vector2(900, 900), "Glow");
        glow.color = Palette.caramel.WithAlpha(0.18f);
        // Decoration only: the glow, like the pieces, lets taps through to what lies beneath.
        glow.raycastTarget = false;
        glow.rectTransform.anchoredPosition = new Vector2(0, 300);
        foreach (var (x, y, color, size, degrees) in Scattered)
        {
            var piece = Piece(parent, color, size);
            piece.color = Color.white.WithAlpha(0.85f);
            piece.rectTransform.anchoredPosition = new Vector2(x, y);
            // Turns the piece in the screen plane, so only the z angle is set, in degrees.
            piece.rectTransform.localEulerAngles = new Vector3(0, 0, degrees);
        }
    }

    /// <summary>A row of pieces, the name and the tagline, centred <paramref name="y"/> above the middle.</summary>
    public static void Title(Transform parent, float y)
    {
        var title = UI.CreateObject("Title", parent);
        ((RectTransform)title.transform).anchoredPosition = new Vector2(0, y);
        for (int i = 0; i < 5; i++)
        {
            var piece = Piece(title.transform, i, 120);
            // Centres the five pieces on the middle one: x runs -260, -130, 0, 130, 260. Pieces 1
            // and 3 sit 24 higher, at 224 instead of 200, which gives the row its zigzag.
            piece.rectTransform.anchoredPosition = new Vector2((i - 2) * 130, 200 + (i % 2 == 0 ? 0 : 24));
        }
        var name = ShellUi.Label(title.transform, "Bistro", TypeScale.Display, color: Palette.butter, name: "Name");
        // Overrides the size that came with the display style, and the box below is widened and
        // heightened to hold it.
        name.fontSize = 200;
        name.rectTransform.sizeDelta = new Vector2(1000, 240);
        var tagline = ShellUi.Localized(title.transform, "strSplashTagline", TypeScale.Heading, color: Palette.cream, name: "Tagline");
        tagline.TextObj!.rectTransform.sizeDelta = new Vector2(960, 80);
        tagline.TextObj.rectTransform.anchoredPosition = new Vector2(0, -150);
    }

    public static void Version(Transform parent)
    {
        var version = ShellUi.Label(parent, "v" + Application.version, TypeScale.Caption, TextAnchor.LowerRight, Palette.creamDeep, "Version");
        version.rectTransform.Place(Vector2.One with { Y = 0 }, Vector2.One with { Y = 0 }, Vector2.One with { Y = 0 }, new Vector2(300, 50), new Vector2(-36, 36));
    }

    /// <summary>
    /// Makes one plain piece in a square box; keeping the aspect means a sprite that isn't square
    /// is fitted inside rather than stretched. The caller sets its position, and its tint and turn
    /// if wanted.
    /// </summary>
    static Image Piece(Transform parent, int color, float size)
    {
        var piece = UI.Create<Image>("Piece", parent);
        piece.sprite = ArtKit.Piece(color, ItemsTypes.NONE);
        piece.preserveAspect = true;
        piece.raycastTarget = false;
        piece.rectTransform.sizeDelta = new Vector2(size, size);
        return piece;
    }
}
