/*
 * Writes sampled curve values onto transforms and tints. Apply finds each value's object through
 * Target, which caches what the resolver returned, and Set writes the one property. ApplyBlend
 * first merges two poses into a reused list, then hands that to Apply. Properties that no value
 * names keep what they had.
 */
using Bistro.Engine.Core;

namespace Bistro.Engine.Presentation;

/// <summary>Applies sampled poses to the objects that clip paths name below one animated root.</summary>
internal sealed class ClipBinding
{
    readonly Func<string, Transform?> resolve;
    readonly Dictionary<string, Transform?> targets = new();
    readonly List<CurveValue> blended = new();

    public ClipBinding(Func<string, Transform?> resolve) => this.resolve = resolve;

    /// <summary>Paths below the owner's object: "" is the object itself, "A/B" a grandchild.</summary>
    public static ClipBinding Below(Component owner) =>
        new(path => path.Length == 0 ? owner.transform : owner.transform.Find(path));

    public void Apply(List<CurveValue> pose)
    {
        foreach (var v in pose)
        {
            var target = Target(v.Path);
            if (target != null) Set(target, v.Property, v.Value);
        }
    }

    /// <summary>Applies a cross-fade: properties of both poses are mixed by <paramref name="weight"/> of <paramref name="to"/>; the others keep their one value.</summary>
    public void ApplyBlend(List<CurveValue> from, List<CurveValue> to, float weight)
    {
        blended.Clear();
        foreach (var v in from)
        {
            int match = to.FindIndex(o => o.Path == v.Path && o.Property == v.Property);
            // Linear mix: from 2 to 6 at weight 0.25 gives 2 + (6 - 2) * 0.25 = 3.
            blended.Add(match < 0 ? v : v with { Value = v.Value + (to[match].Value - v.Value) * weight });
        }
        foreach (var v in to)
            if (!from.Exists(o => o.Path == v.Path && o.Property == v.Property)) blended.Add(v);
        Apply(blended);
    }

    Transform? Target(string path)
    {
        // A missing or destroyed target is resolved again at each use, so a child added later is
        // picked up; a live one stays cached even after it is renamed or moved.
        if (!targets.TryGetValue(path, out var t) || t == null || t.gameObject.IsDestroyed)
            targets[path] = t = resolve(path);
        return t;
    }

    static void Set(Transform t, AnimatedProperty property, float value)
    {
        // Each vector case copies the current vector, changes one component and assigns it back,
        // so the other axes survive.
        switch (property)
        {
            case AnimatedProperty.PositionX: t.localPosition = t.localPosition with { X = value }; break;
            case AnimatedProperty.PositionY: t.localPosition = t.localPosition with { Y = value }; break;
            case AnimatedProperty.PositionZ: t.localPosition = t.localPosition with { Z = value }; break;
            case AnimatedProperty.ScaleX: t.localScale = t.localScale with { X = value }; break;
            case AnimatedProperty.ScaleY: t.localScale = t.localScale with { Y = value }; break;
            case AnimatedProperty.RotationZ: t.localEulerAngles = t.localEulerAngles with { Z = value }; break;
            case AnimatedProperty.Alpha:
                // The alpha is dropped when the object has no tinted component.
                if (t.gameObject.GetComponent<ITinted>() is { } tinted) tinted.color = tinted.color.WithAlpha(value);
                break;
        }
    }
}
