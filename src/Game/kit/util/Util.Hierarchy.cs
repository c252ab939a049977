using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Scenes;

namespace Bistro.Game.Kit;

public static partial class Util
{
    /// <summary><paramref name="searchStart"/> itself when it has the name, otherwise the first descendant that has it.</summary>
    public static Transform? Find(string name, Transform searchStart) =>
        searchStart.name == name ? searchStart : FindInDecendents(name, searchStart);

    /// <summary>The first descendant with exactly this name, depth first in child order.</summary>
    public static Transform? FindInDecendents(string name, Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.name == name) return child;
            var found = FindInDecendents(name, child);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object with this name under the root objects of the named loaded scene, roots in order.</summary>
    public static Transform? FindInScene(string scene, string objectName)
    {
        var loaded = SceneManager.GetSceneByName(scene);
        if (loaded == null) return null;
        foreach (var root in loaded.GetRootGameObjects())
        {
            var found = Find(objectName, root.transform);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The component of the nearest strict ancestor that has one; <paramref name="obj"/> itself is not examined.</summary>
    public static T? GetComponentInParent<T>(GameObject obj) where T : class
    {
        for (var ancestor = obj.transform.parent; ancestor != null; ancestor = ancestor.parent)
        {
            var component = ancestor.gameObject.GetComponent<T>();
            if (component != null) return component;
        }
        return null;
    }

    /// <summary>
    /// Level by level upwards from the parent of <paramref name="obj"/>: the first child, in child
    /// order, of that ancestor with the component. The ancestors themselves are never examined.
    /// </summary>
    public static T? GetComponentInUpTree<T>(GameObject obj) where T : class
    {
        for (var ancestor = obj.transform.parent; ancestor != null; ancestor = ancestor.parent)
            foreach (var child in ancestor.Children)
            {
                var component = child.gameObject.GetComponent<T>();
                if (component != null) return component;
            }
        return null;
    }

    /// <summary>True when the animation state machine has a parameter of exactly that name.</summary>
    public static bool HasParameter(Animator animator, string paramName) => animator.HasParameter(paramName);
}
