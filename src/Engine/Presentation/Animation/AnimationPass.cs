using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Presentation;

/// <summary>
/// Advances the enabled animators, clip players and skeletons once a frame, after Update, routines
/// and delayed calls, so parameters and plays set there take effect in the same frame.
/// </summary>
internal static class AnimationPass
{
    static List<IAnimated> members => membersSlot.Value;
    static readonly ContextLocal<List<IAnimated>> membersSlot = new(() => new());
    static ref IAnimated[] snapshot => ref snapshotSlot.Ref;
    static readonly ContextLocal<IAnimated[]> snapshotSlot = new(() => Array.Empty<IAnimated>());

    public static void Add(IAnimated member) => members.Add(member);
    public static void Remove(IAnimated member) => members.RemoveReference(member);

    public static void Run()
    {
        int count = members.Count;
        if (snapshot.Length < count) snapshot = new IAnimated[Math.Max(count, snapshot.Length * 2)];
        members.CopyTo(snapshot);
        for (int i = 0; i < count; i++)
        {
            var member = snapshot[i];
            snapshot[i] = null!;
            if (member is Component { isActiveAndEnabled: false }) continue;
            try { member.AdvanceAnimation(); }
            catch (Exception e) { Log.Exception(e, $"{member.GetType().Name} on '{(member as Component)?.name}'"); }
        }
    }
}
