namespace Bistro.Engine.Presentation;

/// <summary>
/// A skeleton's parts and its named animations. The curves of its animations name parts by their
/// part names; a part's parent is added before it.
/// </summary>
public sealed class SkeletonData
{
    readonly List<SkeletonPart> partList = new();
    readonly Dictionary<string, AnimationClip> animationsByName = new();

    public SkeletonData(string name = "") => this.name = name;

    public string name { get; }
    public IReadOnlyList<SkeletonPart> parts => partList;
    public IEnumerable<AnimationClip> animations => animationsByName.Values;

    public SkeletonData AddPart(SkeletonPart part)
    {
        if (partList.Exists(p => p.name == part.name)) throw new ArgumentException($"The part '{part.name}' exists already.");
        if (part.parent != null && !partList.Exists(p => p.name == part.parent))
            throw new ArgumentException($"The parent '{part.parent}' of '{part.name}' is not a part yet.");
        partList.Add(part);
        return this;
    }

    /// <summary>Adds an animation under its name, replacing one of that name.</summary>
    public SkeletonData AddAnimation(AnimationClip animation)
    {
        animationsByName[animation.name] = animation;
        return this;
    }

    public AnimationClip? FindAnimation(string animationName) => animationsByName.GetValueOrDefault(animationName);
}
