using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Bistro.Engine.Raylib;

/// <summary>
/// Raylib keeps only the mouse buttons' state at the end of each poll, so a press released within the same frame
/// leaves no trace. This hooks the mouse-button callback of the window library built into Raylib, found through
/// the library's symbol table, to see every edge; Raylib's own callback still runs after it. Where the symbols
/// cannot be found (another platform, a stripped library), nothing is hooked and Raylib's state is read instead.
/// </summary>
internal static unsafe class GlfwMouseButtons
{
    const string SetCallback = "glfwSetMouseButtonCallback", CurrentContext = "glfwGetCurrentContext", Exported = "IsMouseButtonPressed";
    const int LeftButton = 0, Release = 0;

    static PointerEdges? target;
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;

    /// <summary>Sends the left button's edges to <paramref name="edges"/>; false when the hook cannot be set.</summary>
    public static bool Hook(PointerEdges edges)
    {
        if (!OperatingSystem.IsLinux() || LibraryPath() is not { } path) return false;
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Exported, out var exported)) return false;
        var symbols = ElfSymbols.Find(path, [SetCallback, CurrentContext, Exported]);
        if (symbols.Count < 3) return false;
        nint origin = exported - (nint)symbols[Exported];
        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)(origin + (nint)symbols[CurrentContext]))();
        if (window == IntPtr.Zero) return false;
        target = edges;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(origin + (nint)symbols[SetCallback]);
        previous = set(window, &OnMouseButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton) target?.Record(action != Release);
        if (previous != null) previous(window, button, action, mods);
    }

    /// <summary>The file of the Raylib library loaded into this process.</summary>
    static string? LibraryPath()
    {
        try
        {
            return File.ReadLines("/proc/self/maps").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields.Length >= 6 && Path.GetFileName(fields[5]).StartsWith("libraylib", StringComparison.Ordinal))
                .Select(fields => fields[5]).FirstOrDefault();
        }
        catch (IOException) { return null; }
    }
}
