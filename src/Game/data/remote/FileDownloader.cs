using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>
/// Downloads one file to a local path on a temporary object "FileDownloader" that lives across
/// scene loads until the download is over. The callback learns whether the file was written; a
/// failed or empty download leaves the target file as it was.
/// </summary>
public class FileDownloader : Component
{
    string fileSavePath = "";
    Action<bool>? downloadCb;

    /// <summary>
    /// Starts a download to <paramref name="localSavePath"/>. Offline it calls <paramref name="cb"/>
    /// with false at once and creates nothing.
    /// </summary>
    public static void InitDownload(string url, string localSavePath, Action<bool>? cb)
    {
        if (!Utility.CheckInternet())
        {
            cb?.Invoke(false);
            return;
        }
        new GameObject("FileDownloader").AddComponent<FileDownloader>().StartDownload(url, localSavePath, cb);
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Starts a download on this downloader, without the reachability check.</summary>
    public void StartDownload(string url, string localSavePath, Action<bool>? cb)
    {
        fileSavePath = localSavePath;
        downloadCb = cb;
        StartCoroutine(GetFile(url));
    }

    IEnumerator GetFile(string url)
    {
        var download = DownloadManager.Services.Downloader.GetBytesAsync(url);
        yield return download;
        OnDownloadComplete(download.IsCompletedSuccessfully ? download.CompletedResult() : null);
    }

    void OnDownloadComplete(byte[]? fileData)
    {
        bool written = fileData is { Length: > 0 } && fileSavePath.Length > 0 && Write(fileData);
        downloadCb?.Invoke(written);
        Destroy(gameObject);
    }

    bool Write(byte[] fileData)
    {
        try
        {
            var folder = Path.GetDirectoryName(fileSavePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            SafeFile.WriteAllBytes(fileSavePath, fileData);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("FileDownloader ---- " + fileSavePath + " cannot be written: " + e.Message);
            return false;
        }
    }
}
