namespace Bistro.Game.Level;

/// <summary>
/// Whether portals lead pieces round in a circle: a piece leaving a portal's exit falls down its column,
/// so it reaches any entry below that exit in the same column. A circle would keep the fall computation
/// moving the same pieces for good.
/// </summary>
public static class PortalCycles
{
    /// <summary>Whether a piece leaving <paramref name="from"/> may fall into the entry of <paramref name="to"/>.</summary>
    public static bool LeadsInto(Portal from, Portal to) => to.sqInCol == from.sqOutCol && to.sqInRow >= from.sqOutRow;

    /// <summary>Whether <paramref name="added"/> closes a circle with the portals already loaded, which hold none.</summary>
    public static bool ClosesCycle(IReadOnlyCollection<Portal> loaded, Portal added)
    {
        var seen = new HashSet<Portal>();
        var pending = new Stack<Portal>();
        pending.Push(added);
        while (pending.Count > 0)
        {
            var portal = pending.Pop();
            if (LeadsInto(portal, added)) return true;
            foreach (var next in loaded)
                if (LeadsInto(portal, next) && seen.Add(next)) pending.Push(next);
        }
        return false;
    }
}
