using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>
/// A developer tool placed in a scene: once the backend is connected, and at every reconnection,
/// asks the server service "IndexingService" for its storage indexes when <see cref="IndexData"/> is set.
/// </summary>
public class GenIndexesBackend : Component
{
    public bool IndexData;

    IBackendContext? backend;
    IndexingServiceClient? indexingServiceClient;
    SynchronizationContext? mainThread;

    protected override void Start()
    {
        indexingServiceClient = new IndexingServiceClient();
        _ = SetupBackend();
    }

    protected override void OnDestroy()
    {
        if (backend != null) backend.Connectivity.ConnectivityChanged -= OnConnectivityChanged;
    }

    /// <summary>Waits for the backend context and follows its connectivity; a failed set-up counts as a disconnection.</summary>
    public async Task SetupBackend()
    {
        mainThread = SynchronizationContext.Current;
        try
        {
            backend = BackendSdk.DefaultContext;
            await backend.StartAsync();
            backend.Connectivity.ConnectivityChanged += OnConnectivityChanged;
            OnBackendConnected(backend.Connectivity.HasConnectivity);
        }
        catch (Exception e)
        {
            Log.Error("GenIndexesBackend ---- SetupBackend failed: " + e.Message);
            OnBackendConnected(false);
        }
    }

    void OnConnectivityChanged(bool isOn)
    {
        if (mainThread != null) mainThread.Post(_ => OnBackendConnected(isOn), null);
        else OnBackendConnected(isOn);
    }

    public void OnBackendConnected(bool isOn)
    {
        if (!isOn)
        {
            Log.Info("GenIndexesBackend ---- the backend is disconnected.");
            return;
        }
        Log.Info("GenIndexesBackend ---- the backend is connected.");
        if (IndexData) _ = StartIndexing();
    }

    /// <summary>Asks for the player storage indexes, then the clan storage indexes, logging each answer.</summary>
    public async Task StartIndexing()
    {
        var client = indexingServiceClient ??= new IndexingServiceClient();
        try
        {
            Log.Info("****** CreateIndexesOnPlayerStorageObject: " + await client.CreateIndexesOnPlayerStorageObject());
            Log.Info("****** CreateIndexesOnClanStorage: " + await client.CreateIndexesOnClanStorage());
        }
        catch (Exception e)
        {
            Log.Warning("GenIndexesBackend ---- StartIndexing failed: " + e.Message);
        }
    }
}
