using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

public static partial class Util
{
    /// <summary>A texture decoded from an image file on disk, or null when the file is missing or unreadable.</summary>
    public static Texture? GetTex2dFromPath(string filePath)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath)) return null;
        try { return Texture.FromPng(File.ReadAllBytes(filePath), Path.GetFileName(filePath)); }
        catch (IOException e) { Log.Warning($"GetTex2dFromPath ---- cannot read {filePath}: {e.Message}"); return null; }
    }

    /// <summary>The whole image file as a sprite, pivot at the centre, 100 pixels per unit; null when it cannot be read.</summary>
    public static Sprite? GetSprFromPath(string path)
    {
        var texture = GetTex2dFromPath(path);
        return texture == null ? null : Sprite.Create(texture);
    }

    /// <summary>A built-in texture by asset path with its wrap mode set, or null when there is none.</summary>
    public static Texture? LoadResourceTexture(string path, TextureWrapMode wrapMode)
    {
        var texture = Texture.Load(path);
        if (texture != null) texture.wrapMode = wrapMode;
        return texture;
    }

    /// <summary>A new texture of the given size holding a copy of the render target's whole area.</summary>
    public static Texture RenderTexToTexture2D(RenderTarget renderTexture, int width, int height)
    {
        var copy = RenderTarget.Create(width, height);
        var renderer = Graphics.renderer;
        renderer.BeginRenderTarget(copy);
        renderer.DrawTexture(renderTexture.texture, new Rect(0, 0, renderTexture.width, renderTexture.height),
            Matrix3x2.CreateScale(width, height), Color.white);
        renderer.EndRenderTarget();
        return copy.texture;
    }

    /// <summary>The copy of <see cref="RenderTexToTexture2D"/> as a sprite: whole texture, centre pivot, 100 pixels per unit.</summary>
    public static Sprite RenderTexToSprite(RenderTarget renderTexture, int width, int height) =>
        Sprite.Create(RenderTexToTexture2D(renderTexture, width, height));
}
