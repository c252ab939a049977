/*
 * Rounds and clamps the engine's float colour channels to Raylib's bytes: 0.5 becomes 128.
 */
using Bistro.Engine.Core;

namespace Bistro.Engine.Raylib;

internal static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
