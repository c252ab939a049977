using System.Collections.Concurrent;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The developer page's controls bound to its <see cref="DeveloperTools"/>: Upload and Delete read the news file of the
/// field and send it, Index asks for the storage indexes; the tools' log lines show under the buttons, newest first, the last also as the status.
/// One operation runs at a time.
/// </summary>
public sealed class DeveloperPageView : Component
{
    const int ShownLines = 12;
    static readonly string[] ToolPrefixes = ["NewsUploader", "GenIndexesBackend", "******", "DeveloperTools", "DeveloperPageView", "NewsFile", "Initialization complete"];

    internal Text? backendLine, topicsLine, statusLine, logText;
    internal InputField? newsField;
    internal Button? uploadButton, deleteButton, indexButton;

    readonly ConcurrentQueue<LogEntry> entries = new();
    readonly List<string> lines = new();
    DeveloperTools? tools;

    public DeveloperTools Tools => tools!;
    public InputField NewsField => newsField!;
    public Button UploadButton => uploadButton!;
    public Button DeleteButton => deleteButton!;
    public Button IndexButton => indexButton!;
    public string Status => statusLine!.text;

    protected override void Start()
    {
        Log.MessageReceived += entries.Enqueue;
        tools = gameObject.AddComponent<DeveloperTools>();
        // Both tools start with the page: the uploader waits for the backend, the index tool follows its connectivity.
        _ = tools.Uploader;
        _ = tools.Indexer;
        UploadButton.onClick.AddListener(() => Run(SendNews(tools.Upload)));
        DeleteButton.onClick.AddListener(() => Run(SendNews(tools.Delete)));
        IndexButton.onClick.AddListener(() => Run(tools.Index()));
        _ = SignIn();
    }

    /// <summary>Signs the device in with one server call, so that the page shows the player id to make an administrator.</summary>
    async Task SignIn()
    {
        try { await Tools.Uploader.ServiceClient.GetServerTimestamp(); }
        catch (Exception e) { Log.Warning("DeveloperPageView ---- signing in failed: " + e.Message); }
    }

    protected override void OnDestroy() => Log.MessageReceived -= entries.Enqueue;

    protected override void Update()
    {
        while (entries.TryDequeue(out var entry))
            if (ToolPrefixes.Any(p => entry.Message.StartsWith(p, StringComparison.Ordinal))) Show(entry.Message);
        var backend = BackendText();
        if (backendLine!.text != backend) backendLine.text = backend;
    }

    async Task SendNews(Func<Task> send)
    {
        var path = NewsField.text.Trim();
        if (!Tools.LoadNews(path))
        {
            topicsLine!.text = path.Length == 0 ? "Name a news file first." : "No news read from that file.";
            return;
        }
        topicsLine!.text = "Topics: " + string.Join(", ", Tools.Uploader.news.Select(n => n.topicId));
        await send();
    }

    async void Run(Task operation)
    {
        SetInteractable(false);
        try { await operation; }
        finally { SetInteractable(true); }
    }

    void SetInteractable(bool on) => UploadButton.interactable = DeleteButton.interactable = IndexButton.interactable = on;

    void Show(string message)
    {
        lines.Insert(0, message);
        if (lines.Count > ShownLines) lines.RemoveAt(ShownLines);
        statusLine!.text = message;
        logText!.text = string.Join("\n", lines);
    }

    /// <summary>Where the backend is, the player id and the server command that makes the player an administrator.</summary>
    string BackendText()
    {
        var remote = PlatformInfo.BackendServer;
        var where = remote != null ? $"On the game server at {remote}." : $"On the backend in this process, in {PlatformInfo.ServerFolder}.";
        var user = Tools.Uploader.Initialized ? BackendSdk.DefaultContext.CurrentUser : null;
        if (user == null) return where + "\nSigning in…";
        var id = user.Id.ToString(CultureInfo.InvariantCulture);
        var storage = remote != null ? " with that server's storage options" : " --data-dir " + PlatformInfo.ServerFolder;
        return $"{where}\nPlayer id {id}. Make it an administrator with: Bistro.Server admin grant {id}{storage}";
    }
}
