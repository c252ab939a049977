/*
 * Checks that a device does not hand out an older clan list after a newer one, by making the read
 * that began first finish last. HeldServer stands between Ann's device and the backend and delays
 * the answer of one chosen call, while its other members pass straight through. The test arms the
 * hold, subscribes, creates a clan while the first read hangs, and then lets that read end.
 * Entered and Returned tell the test how far the held call has got.
 */
using static Bistro.Tests.Platform.Clans.ClanPlayers;

namespace Bistro.Tests.Platform.Clans;

/// <summary>A device's clan views read side by side: a read begun before a membership change never undoes it.</summary>
public sealed class ClanViewOrderTests : IDisposable
{
    readonly BackendFixture backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public async Task AViewReadBeforeTheClanWasCreatedIsNotHandedOutAfterTheOneReadSince()
    {
        var server = new HeldServer(backend.Server);
        var ann = await Of(await backend.SignedInDevice("identity-ann", server), "Ann");
        var views = new System.Collections.Concurrent.BlockingCollection<IReadOnlyList<BackendGroup>>();

        // Armed before subscribing, because the subscription starts the read that has to be held.
        server.HoldNext("GetMemberships");
        using var subscription = ann.Device.Groups.SubscribeView(views.Add);
        Assert.True(server.Entered.Wait(TimeSpan.FromSeconds(15)), "the first read did not start");
        var clan = await Create(ann, "Spice Cooks");
        // The first read is still blocked here, so this view can only come from a later read.
        Assert.True(views.TryTake(out var created, TimeSpan.FromSeconds(15)), "the change's read was not handed out");
        Assert.Equal(clan, Assert.Single(created).id);

        server.Release();
        Assert.True(server.Returned.Wait(TimeSpan.FromSeconds(15)), "the first read did not end");
        // Returned is set just before the old answer goes back to the device, so a wrongly
        // delivered view gets half a second to show up.
        Assert.False(views.TryTake(out var stale, TimeSpan.FromMilliseconds(500)), $"a stale view of {stale?.Count} groups followed");
    }

    /// <summary>The backend, with one call of an operation held until the test lets it answer.</summary>
    sealed class HeldServer(IBackendServer inner) : IBackendServer
    {
        readonly ManualResetEventSlim released = new();
        string? held;

        public ManualResetEventSlim Entered { get; } = new();
        public ManualResetEventSlim Returned { get; } = new();

        public void HoldNext(string operation) => held = operation;

        public void Release() => released.Set();

        public string CallService(BackendToken? session, string serviceName, string operationName, IReadOnlyList<string> jsonArgs)
        {
            // Matching and clearing are one atomic step, so two reads running together cannot both
            // take the hold.
            if (Interlocked.CompareExchange(ref held, null, operationName) != operationName)
                return inner.CallService(session, serviceName, operationName, jsonArgs);
            // The answer is fetched before the wait, so it still lacks the new clan; fetched after
            // the release it would be up to date and prove nothing.
            var answer = inner.CallService(session, serviceName, operationName, jsonArgs);
            Entered.Set();
            // The limit keeps a failed test from blocking this thread for good.
            released.Wait(TimeSpan.FromSeconds(30));
            Returned.Set();
            return answer;
        }

        public string ProjectId => inner.ProjectId;
        public void Ping() => inner.Ping();
        public (BackendUser User, BackendToken Session) CreateDeviceUser() => inner.CreateDeviceUser();
        public bool IsLoginAvailable(string login) => inner.IsLoginAvailable(login);
        public BackendUser Register(BackendToken session, string login, string credential) => inner.Register(session, login, credential);
        public BackendUser AttachFacebook(BackendToken session, string facebookAccessToken) => inner.AttachFacebook(session, facebookAccessToken);
        public BackendToken Login(BackendToken? deviceSession, string login, string credential, bool merge) => inner.Login(deviceSession, login, credential, merge);
        public BackendUser UserOf(BackendToken session) => inner.UserOf(session);
        public void EndSession(BackendToken session) => inner.EndSession(session);
        public IDisposable SubscribeChanges(BackendToken session, Action<string, string> onChange) => inner.SubscribeChanges(session, onChange);
        public string ResolveContent(string contentId) => inner.ResolveContent(contentId);
    }
}
