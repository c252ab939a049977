using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// The one keeper of the generic asset list for the process. The list is read from the built-in
/// assets on first use and again after the unused assets have been unloaded.
/// </summary>
public sealed class AddressableAssetsManager
{
    static ref AddressableAssetsManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<AddressableAssetsManager?> instanceSlot = new();
    GenericAssetReferenceSO? genericAssetRefs;

    AddressableAssetsManager() => Assets.unloadingUnusedAssets += () => genericAssetRefs = null;

    public static AddressableAssetsManager Instance => instance ??= new AddressableAssetsManager();

    /// <summary>The generic asset list; null when the built-in asset cannot be read.</summary>
    public GenericAssetReferenceSO? GenericAssetRefs => genericAssetRefs ??= GenericAssetReferenceSO.Load();

    public static AssetReference? PowerRushPanelAssetRef() => Instance.GenericAssetRefs?.powerRushPanel;

    /// <summary>The older entry point: it has no effect and never calls back. Templates are loaded by <see cref="AddressableAssetLoader.GetObjectFromAssetRef"/>.</summary>
    public static void GetObjectFromAssetRef(AssetReference? assetRef, Action<GameObject?>? callback) { }
}
