namespace Bistro.Engine.Rendering;

/// <summary>How a texture is sampled outside its edges.</summary>
public enum TextureWrapMode { Clamp, Repeat, Mirror }
