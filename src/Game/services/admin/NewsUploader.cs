using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>
/// A developer tool placed in a scene: uploads its news records to the game server and deletes
/// news by topic. The backend answers both only in an administrator's session.
/// </summary>
public class NewsUploader : Component
{
    public List<NewsData> news = new();
    public List<string> newsToDelete = new();

    IBackendContext? backend;
    GameServerClient? serviceClient;
    bool intialized;

    public GameServerClient ServiceClient => serviceClient ??= new GameServerClient();

    /// <summary>True once the backend is ready.</summary>
    public bool Initialized => intialized;

    protected override void Start() => _ = SetupBackend();

    /// <summary>Waits for the backend, then marks the tool ready.</summary>
    public async Task SetupBackend()
    {
        backend = BackendSdk.DefaultContext;
        await backend.StartAsync();
        intialized = true;
        Log.Info("Initialization complete UserId " + (backend.CurrentUser?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? ""));
    }

    /// <summary>Sends <see cref="news"/> with "AddNews" and logs the answer.</summary>
    public Task UploadNews() => Send("AddNews", () => ServiceClient.AddNews(news));

    /// <summary>Sends <see cref="newsToDelete"/> with "DeleteNews" and logs the answer.</summary>
    public Task DeleteNews() => Send("DeleteNews", () => ServiceClient.DeleteNews(newsToDelete));

    async Task Send(string operation, Func<Task<string?>> request)
    {
        if (!intialized)
        {
            Log.Warning($"NewsUploader ---- {operation}: the backend is not initialized.");
            return;
        }
        try
        {
            Log.Info($"NewsUploader ---- {operation}: " + await request());
        }
        catch (Exception e)
        {
            Log.Warning($"NewsUploader ---- {operation} failed: {e.Message}");
        }
    }
}
