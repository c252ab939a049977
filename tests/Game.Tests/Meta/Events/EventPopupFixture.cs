using Bistro.Tests.Platform;
using Bistro.Tests.Services;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Events;

/// <summary>
/// The home scene for the chest and tournament popups: online, signed in as player 7 on a recording game server
/// whose answers <see cref="Answer"/> gives ("true" by default).
/// </summary>
sealed class EventPopupFixture : IDisposable
{
    public const long Me = 7;
    public static readonly string MyId = Me.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public HomeFixture Home { get; }
    public RecordingBackendContext Server { get; } = new();
    public Func<RecordingBackendContext.Request, string> Answer { get; set; } = _ => "true";
    readonly GameServerAPIHandler handler;

    public EventPopupFixture()
    {
        Home = new HomeFixture(record => record.UpdateFtueStageProgress(int.MaxValue));
        Server.Answer = r => Answer(r);
        handler = new GameServerAPIHandler(new GameServerClient(Server), new ManualTimeProvider(), new RecordingUsageAnalytics());
        ClanManager.Server = () => handler;
        ClanManager.Backend = () => new ClanBackend(null, true, Me);
        StarTournamentManager.SignedIn = () => true;
        Utility.InternetOverride = true;
    }

    public void Dispose()
    {
        Utility.InternetOverride = null;
        handler.Close();
        Home.Dispose();
    }

    public UserData Record => Home.Record;

    public T? Find<T>() where T : Component => EngineObject.FindObjectOfType<T>();

    public IEnumerable<RecordingBackendContext.Request> Calls(string operation) => Server.Requests.Where(r => r.Operation == operation);

    /// <summary>Opens <paramref name="popup"/> with <paramref name="data"/> and lets it finish opening.</summary>
    public T Open<T>(eGamePopups popup, object?[]? data = null) where T : BasePopup
    {
        PopupManager.Instance!.OpenPopup(popup, data);
        return Home.WaitFor<T>();
    }

    public static string Texts(IEnumerable<Text> texts) => string.Join("|", texts.Select(t => t.text));
}
