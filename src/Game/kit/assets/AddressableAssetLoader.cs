using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// Instantiates a template of the content system under a parent, asynchronously, on a temporary
/// object of its own that survives scene loads until the load completes and then destroys itself.
/// </summary>
public sealed class AddressableAssetLoader : Component
{
    public const string ObjectName = "AddressableAssetLoader";

    /// <summary>
    /// Instantiates the template of <paramref name="assetRef"/> under <paramref name="parent"/>, keeping
    /// its local placement, and hands the new object to <paramref name="callback"/>, or null when
    /// the load fails (an unknown template, one that fails to build, or a parent gone meanwhile).
    /// Without a valid reference, a callback or a live parent nothing happens and nothing calls back.
    /// </summary>
    public static void GetObjectFromAssetRef(AssetReference? assetRef, Transform? parent, Action<GameObject?>? callback)
    {
        if (assetRef == null || !assetRef.RuntimeKeyIsValid() || callback == null || parent == null || parent.gameObject == null) return;
        var loader = new GameObject(ObjectName).AddComponent<AddressableAssetLoader>();
        // Kept across scene loads from the start: a scene change in the frame of the request must not cut the load off.
        DontDestroyOnLoad(loader.gameObject);
        loader.StartCoroutine(loader.Load(assetRef, parent, callback));
    }

    IEnumerator Load(AssetReference assetRef, Transform parent, Action<GameObject?> callback)
    {
        yield return null;
        var made = Instantiate(assetRef, parent);
        try { callback(made); }
        catch (Exception e) { Log.Exception(e, $"AddressableAssetLoader ---- the callback for '{assetRef}'"); }
        Destroy(gameObject);
    }

    static GameObject? Instantiate(AssetReference assetRef, Transform parent)
    {
        if (parent.gameObject == null)
        {
            Log.Warning($"AddressableAssetLoader ---- the parent of '{assetRef}' was destroyed during the load.");
            return null;
        }
        if (!Templates.Exists(assetRef.path))
        {
            Log.Error($"AddressableAssetLoader ---- there is no template '{assetRef}'.");
            return null;
        }
        try { return Templates.Instantiate(assetRef.path, parent, worldPositionStays: false); }
        catch (Exception e)
        {
            Log.Exception(e, $"AddressableAssetLoader ---- building '{assetRef}'");
            return null;
        }
    }
}
