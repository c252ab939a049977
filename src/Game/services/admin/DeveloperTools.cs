using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>
/// The developer tools of one page: the news uploader, fed from a news file, and the index tool, which
/// asks for the indexes only when told to. The backend answers all three only in an administrator's session.
/// </summary>
public sealed class DeveloperTools : Component
{
    NewsUploader? uploader;
    GenIndexesBackend? indexer;

    public NewsUploader Uploader => uploader ??= gameObject.AddComponent<NewsUploader>();
    public GenIndexesBackend Indexer => indexer ??= gameObject.AddComponent<GenIndexesBackend>();

    /// <summary>Reads the news file: its records are the ones to upload and its topics the ones to delete. False, keeping nothing, when the file is unreadable.</summary>
    public bool LoadNews(string path)
    {
        var news = NewsFile.Read(path);
        Uploader.news = news ?? [];
        Uploader.newsToDelete = news?.Select(n => n.topicId).ToList() ?? [];
        if (news != null) Log.Info($"DeveloperTools ---- {news.Count} news read from {path}.");
        return news != null;
    }

    public Task Upload() => Uploader.news.Count > 0 ? Uploader.UploadNews() : NothingToSend("upload");

    public Task Delete() => Uploader.newsToDelete.Count > 0 ? Uploader.DeleteNews() : NothingToSend("delete");

    public Task Index() => Indexer.StartIndexing();

    static Task NothingToSend(string operation)
    {
        Log.Warning($"DeveloperTools ---- there are no news to {operation}.");
        return Task.CompletedTask;
    }
}
