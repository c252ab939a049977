namespace Bistro.Game.Services;

/// <summary>The client of the server service "IndexingService", which sets up the game server's storage indexes.</summary>
public sealed class IndexingServiceClient(IBackendContext? context = null) : WireServiceClient(context)
{
    public const string Service = "IndexingService";

    public override string ServiceName => Service;

    public Task<bool> CreateIndexesOnPlayerStorageObject() => Call<bool>("CreateIndexesOnPlayerStorageObject");

    public Task<bool> CreateIndexesOnClanStorage() => Call<bool>("CreateIndexesOnClanStorage");
}
