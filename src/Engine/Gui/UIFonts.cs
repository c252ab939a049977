using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>The faces text uses when none is chosen: the back end's default, and the shipped bold face.</summary>
public static class UIFonts
{
    public const string BoldPath = "fonts/DejaVuSans-Bold";

    static ref Font? loadedFor => ref loadedForSlot.Ref;
    static readonly ContextLocal<Font?> loadedForSlot = new();

    static ref Font? boldFace => ref boldFaceSlot.Ref;
    static readonly ContextLocal<Font?> boldFaceSlot = new();

    public static Font regular => Graphics.defaultFont;

    /// <summary>The bold face, loaded once per back end; the regular face when it cannot be loaded.</summary>
    public static Font bold
    {
        get
        {
            var current = Graphics.defaultFont;
            if (loadedFor != current || boldFace == null)
            {
                loadedFor = current;
                boldFace = Font.Load(BoldPath) ?? current;
            }
            return boldFace;
        }
    }
}
