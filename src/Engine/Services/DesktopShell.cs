using Bistro.Engine.Core;

namespace Bistro.Engine.Services;

/// <summary>
/// What the game hands to the desktop: addresses (web and mail) for the desktop's handler, and text
/// for the clipboard. Without a window (and in tests) both are only logged; the window backend's
/// program installs the desktop's own.
/// </summary>
public static class DesktopShell
{
    /// <summary>Opens a web or "mailto:" address with the desktop's handler.</summary>
    public static Action<string> OpenAddress { get => openSlot.Value; set => openSlot.Value = value; }
    static readonly ContextLocal<Action<string>> openSlot = new(() => address =>
        Log.Info("DesktopShell.OpenAddress ---- no desktop here; a " + SchemeOf(address) + " address was not opened."));

    /// <summary>Puts the text on the desktop's clipboard.</summary>
    public static Action<string> CopyText { get => copySlot.Value; set => copySlot.Value = value; }
    static readonly ContextLocal<Action<string>> copySlot = new(() => _ =>
        Log.Info("DesktopShell.CopyText ---- no desktop here; nothing was copied."));

    static string SchemeOf(string address) => address.Split(':', 2)[0];
}
