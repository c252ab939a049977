/*
 * Draws the chef from plain coloured shapes under two nested objects. Figure makes the drawing and
 * is shared: Build adds the level's controller to its root, while PopupCharacter.Build adds the
 * popup's component. Either component then moves the inner graphic frame by frame, and the root
 * remains free for the caller to position.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Builds the character beside the board: a round-faced chef in a tall hat.</summary>
public static class HudCharacter
{
    static readonly Color Skin = new(1f, 0.83f, 0.66f, 1), Cheek = new(0.98f, 0.6f, 0.55f, 1), Hat = new(1, 1, 1, 1);

    public static InGameCharacterController Build(Transform parent, Vector2 size)
    {
        var (root, graphic) = Figure(parent, size);
        var controller = root.AddComponent<InGameCharacterController>();
        controller.graphic = graphic;
        return controller;
    }

    /// <summary>The chef without a controller: the root and the picture its clips move.</summary>
    public static (GameObject root, Transform graphic) Figure(Transform parent, Vector2 size)
    {
        var root = UI.CreateObject("Character", parent);
        ((RectTransform)root.transform).sizeDelta = size;
        // CharacterPose overwrites the scale, position and rotation of this child, so a layout
        // offset belongs on the root, where it is not lost.
        var body = UI.CreateObject("Graphic", root.transform);
        ((RectTransform)body.transform).sizeDelta = size;
        // The numbers below are drawn for a height of 220. A height of 110 gives 0.5 and a jacket
        // of 85 by 30; the width does not affect the shapes.
        float k = size.Y / 220f;
        HudParts.Shape(body.transform, "Jacket", Hat, new Vector2(170, 60) * k, new Vector2(0, -85) * k, 28 * k);
        // Spans -71 to -49 and so covers the seam where the face's bottom at -62 overlaps the
        // jacket's top at -55.
        HudParts.Shape(body.transform, "Scarf", Palette.tomato, new Vector2(90, 22) * k, new Vector2(0, -60) * k, 11 * k);
        HudParts.Shape(body.transform, "Face", Skin, new Vector2(130, 124) * k, new Vector2(0, 0), 62 * k);
        HudParts.Shape(body.transform, "HatBand", Hat, new Vector2(118, 36) * k, new Vector2(0, 64) * k, 8 * k);
        HudParts.Shape(body.transform, "HatPuffLeft", Hat, new Vector2(64, 64) * k, new Vector2(-34, 92) * k, 32 * k);
        HudParts.Shape(body.transform, "HatPuffRight", Hat, new Vector2(64, 64) * k, new Vector2(34, 92) * k, 32 * k);
        // Fills the gap between the side puffs, which end at -2 and 2. Its top at 139 lies above
        // the 110 of half the height, so the hat needs room beyond the given size.
        HudParts.Shape(body.transform, "HatPuffTop", Hat, new Vector2(70, 70) * k, new Vector2(0, 104) * k, 35 * k);
        HudParts.Shape(body.transform, "EyeLeft", Palette.ink, new Vector2(16, 20) * k, new Vector2(-26, 6) * k, 8 * k);
        HudParts.Shape(body.transform, "EyeRight", Palette.ink, new Vector2(16, 20) * k, new Vector2(26, 6) * k, 8 * k);
        HudParts.Shape(body.transform, "CheekLeft", Cheek, new Vector2(22, 14) * k, new Vector2(-42, -16) * k, 7 * k);
        HudParts.Shape(body.transform, "CheekRight", Cheek, new Vector2(22, 14) * k, new Vector2(42, -16) * k, 7 * k);
        HudParts.Shape(body.transform, "Mouth", Palette.tomatoDark, new Vector2(34, 14) * k, new Vector2(0, -28) * k, 7 * k);
        HudParts.Shape(body.transform, "Moustache", Palette.chocolate, new Vector2(60, 14) * k, new Vector2(0, -14) * k, 7 * k);
        return (root, body.transform);
    }
}
