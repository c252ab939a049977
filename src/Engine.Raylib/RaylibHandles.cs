using Raylib_cs;

namespace Bistro.Engine.Raylib;

/// <summary>A GPU texture; render target textures keep their rows bottom-up.</summary>
internal sealed record RaylibTexture(Texture2D Native, bool RowsBottomUp);

internal sealed record RaylibTarget(RenderTexture2D Native);

internal sealed record RaylibFont(Raylib_cs.Font Native);
