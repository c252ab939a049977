namespace Bistro.Engine;

/// <summary>How a texture is sampled outside its edges.</summary>
public enum TextureWrapMode { Clamp, Repeat, Mirror }
