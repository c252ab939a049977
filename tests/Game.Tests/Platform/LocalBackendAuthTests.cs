/*
 * Checks the backend's accounts: registering, logging in with and without a merge, session
 * lifetime and the user a device stores. Most tests act as a device would, through its
 * Authentication and its service calls, and some reach behind it to move the clock, restart the
 * backend or edit its storage. A login only returns a token; SwitchAuthorizedPlayerAsync then
 * makes that token's user the device's current one. The tests can be inherited, with the subclass
 * naming the kind of backend they run against.
 */
using System.Globalization;
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform;

public class LocalBackendAuthTests : IDisposable
{
    readonly BackendFixture backend;

    /// <summary>
    /// The only public constructor, which xUnit needs to create the class. A subclass passes
    /// another BackendKind to the protected one and inherits the tests.
    /// </summary>
    public LocalBackendAuthTests() : this(BackendKind.InProcess) { }

    protected LocalBackendAuthTests(BackendKind kind) => backend = new BackendFixture(kind: kind);

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// ThrowsAsync accepts exactly BackendException, so any other exception, even a derived one,
    /// fails the test.
    /// </summary>
    static async Task<BackendException> Fails(Func<Task> request) => await Assert.ThrowsAsync<BackendException>(request);

    [BackendFact]
    public void ASessionUsedWithinItsIdleLifetimeLastsAndOneLeftUnusedLongerExpires()
    {
        var (user, session) = backend.Reached.CreateDeviceUser();
        var (_, unused) = backend.Reached.CreateDeviceUser();

        // Reading the user of a session renews it: 29 + 29 days pass, yet the gap between two uses
        // is 29 days at most. The final 31 days without use end it. The second session is never
        // read before the end, so it has then been idle for all 89 days.
        backend.Time.Advance(TimeSpan.FromDays(29));
        var afterOneMonth = backend.Reached.UserOf(session).Id;
        backend.Time.Advance(TimeSpan.FromDays(29));
        var afterTwoMonths = backend.Reached.UserOf(session).Id;
        backend.Time.Advance(TimeSpan.FromDays(31));

        Assert.Equal((user.Id, user.Id), (afterOneMonth, afterTwoMonths));
        Assert.Equal(BackendErrors.InvalidSession, Assert.Throws<BackendException>(() => backend.Reached.UserOf(session)).Error);
        Assert.Equal(BackendErrors.InvalidSession, Assert.Throws<BackendException>(() => backend.Reached.UserOf(unused)).Error);
    }

    [BackendFact]
    public async Task ANewDeviceRegistersItsAnonymousUserUnderTheLogin()
    {
        var device = backend.Device();
        await device.StartAsync();
        // Starting with nothing stored leaves the device without a user. Registering then sets
        // CurrentUser by itself, with no separate switch or update call.
        Assert.Null(device.CurrentUser);
        Assert.True(await device.Authentication.IsLoginAvailableAsync("identity-1"));

        var user = await device.Authentication.RegisterAsync("identity-1", backend.Credential("identity-1"));

        Assert.True(user.HasLoginCredentials);
        Assert.Equal(user.Id, device.CurrentUser!.Id);
        Assert.False(await device.Authentication.IsLoginAvailableAsync("identity-1"));
    }

    /// <summary>
    /// A lone surrogate has no valid UTF-8 form, and replacing it could turn different logins into
    /// the same text. The cases are a high half with nothing after it and a low half with no high
    /// half before it.
    /// </summary>
    [BackendTheory]
    [InlineData(@"\ud800")]
    [InlineData(@"identity-\udc00")]
    public async Task ALoginWithALoneSurrogateIsRefusedAsInvalidArguments(string escaped)
    {
        // Unescaped here: test case data would be stored with the surrogate replaced.
        var login = System.Text.RegularExpressions.Regex.Unescape(escaped);
        var device = backend.Device();
        await device.StartAsync();

        var available = await Fails(() => device.Authentication.IsLoginAvailableAsync(login));
        var register = await Fails(() => device.Authentication.RegisterAsync(login, backend.Credential(login)));

        Assert.Equal((BackendErrors.AuthService, BackendErrors.InvalidArguments), (available.Service, available.Error));
        Assert.Equal(BackendErrors.InvalidArguments, register.Error);
    }

    /// <summary>
    /// Each entry holds a function and not a finished credential, because this static data is built
    /// apart from the test instance, whose fixture issues the tokens. The string argument is the
    /// login the credential will be presented for.
    /// </summary>
    public static TheoryData<string, Func<BackendFixture, string, string>> BadCredentials => new()
    {
        { "another identity's token", (b, _) => b.Credential("someone-else") },
        { "a token of another installation", (_, login) => new IdentityTokens(new byte[32]).Issue(login) },
        { "a password", (_, _) => "correct horse battery staple" },
        { "an expired token", (b, login) => b.Server.Tokens.Issue(login, TimeSpan.FromSeconds(-1)) },
    };

    [BackendTheory]
    [MemberData(nameof(BadCredentials))]
    public async Task OnlyATokenIssuedForTheLoginRegistersOrLogsIn(string why, Func<BackendFixture, string, string> credential)
    {
        // The login identity-1 has to exist and identity-9 has to be free. Otherwise the refusals
        // below could come from an unknown or a taken login and would say nothing about the
        // credential.
        await backend.SignedInDevice("identity-1");
        var device = backend.Device();

        var register = await Fails(() => device.Authentication.RegisterAsync("identity-9", credential(backend, "identity-9")));
        var login = await Fails(() => device.Authentication.LoginAsync("identity-1", credential(backend, "identity-1"), mergeCurrentUser: false));

        // Assert.True takes a message where Assert.Equal does not, so a failure names the
        // credential case that got through.
        Assert.True(register.Error == BackendErrors.InvalidCredentials, why);
        Assert.True(login.Error == BackendErrors.InvalidCredentials, why);
        Assert.Equal(BackendErrors.AuthService, login.Service);
    }

    [BackendFact]
    public async Task RegisteringATakenLoginFailsWithTheAlreadyRegisteredError()
    {
        await backend.SignedInDevice("identity-1");

        var error = await Fails(() => backend.Device().Authentication.RegisterAsync("identity-1", backend.Credential("identity-1")));

        // The error's name has to appear in the message text itself, so Error is not what is
        // compared here.
        Assert.Contains("EmailAlreadyRegisteredError", error.Message, StringComparison.Ordinal);
    }

    [BackendFact]
    public async Task ALoginWithMergeTakesTheAnonymousDeviceUserIntoTheAccount()
    {
        var first = await backend.SignedInDevice("identity-1");
        var second = backend.Device();
        // A service call on a device without a user creates an anonymous one first. The answer is
        // that user's record, kept to be compared with what the account holds after the merge.
        var anonymous = await second.CallServiceAsync("GameServer", "InsertNewUser", ["\"Anon\""]);
        var anonymousUser = second.CurrentUser!;

        var token = await second.Authentication.LoginAsync("identity-1", backend.Credential("identity-1"), mergeCurrentUser: true);
        await second.SwitchAuthorizedPlayerAsync(token);

        Assert.Equal(first.CurrentUser!.Id, second.CurrentUser!.Id);
        Assert.NotEqual(anonymousUser.Id, second.CurrentUser.Id);
        // The account, asked for by its own id, must answer with exactly the record the anonymous
        // user had, which shows that the data moved and not just the session.
        Assert.Equal(anonymous, await second.CallServiceAsync("GameServer", "GetUserData", [second.CurrentUser.Id.ToString(CultureInfo.InvariantCulture), "\"x\""]));
    }

    [BackendFact]
    public async Task AMergeOfADeviceUserWithItsOwnLoginFailsAndALoginWithoutMergeFollows()
    {
        var account = await backend.SignedInDevice("identity-1");
        var other = await backend.SignedInDevice("identity-2");

        // This device's user already has a login of its own, identity-2, so it cannot be merged
        // into identity-1. The failed attempt must leave the device able to log in again without a
        // merge.
        var error = await Fails(() => other.Authentication.LoginAsync("identity-1", backend.Credential("identity-1"), mergeCurrentUser: true));
        var token = await other.Authentication.LoginAsync("identity-1", backend.Credential("identity-1"), mergeCurrentUser: false);
        // Reads the user behind the token without switching the device to it.
        var user = await other.Authentication.GetUserAsync(token);

        Assert.Equal((BackendErrors.AuthService, "UnableToMergeError"), (error.Service, error.Error));
        Assert.Equal(account.CurrentUser!.Id, user.Id);
        Assert.True(user.HasLoginCredentials);
    }

    [BackendFact]
    public async Task ALoginOfAnUnknownAccountFails()
    {
        // The credential itself is issued for this login; the refusal comes from nobody having
        // registered identity-1.
        var error = await Fails(() => backend.Device().Authentication.LoginAsync("identity-1", backend.Credential("identity-1"), mergeCurrentUser: true));

        Assert.Equal(BackendErrors.UnknownLogin, error.Error);
    }

    [BackendFact]
    public async Task TheDeviceKeepsItsUserAndSessionAcrossARestart()
    {
        var device = await backend.SignedInDevice("identity-1");
        backend.Restart();

        // A second context over the same folder plays the restarted device, while the backend was
        // restarted just before, so both sides must have stored the session.
        var restarted = backend.Device(backend.FolderOf(device));
        await restarted.StartAsync();

        // Compared before the first service call, because a call made with a session the backend
        // had lost would put a new device user in its place.
        Assert.Equal(device.CurrentUser, restarted.CurrentUser);
        Assert.Equal("true", await restarted.CallServiceAsync("GameServer", "ResetPlayerProgression", []));
        // File.GetUnixFileMode throws on Windows. Elsewhere the file must be readable and writable
        // by its owner alone, mode 0600.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(backend.StoredUserFile(device)));
    }

    [BackendFact]
    public async Task ClearingTheStoredUsersEndsTheSession()
    {
        var device = await backend.SignedInDevice("identity-1");
        var token = await device.Authentication.LoginAsync("identity-1", backend.Credential("identity-1"), mergeCurrentUser: false);
        // Makes this token the device's own session, so the test knows which session the clearing
        // has to end.
        await device.SwitchAuthorizedPlayerAsync(token);

        await device.ClearStoredUsersAsync();

        Assert.Null(device.CurrentUser);
        Assert.False(File.Exists(backend.StoredUserFile(device)));
        // Deleting the file would not be enough: the backend itself must refuse the token from now
        // on.
        Assert.Equal(BackendErrors.InvalidSession, (await Fails(() => device.Authentication.GetUserAsync(token))).Error);
    }

    [BackendFact]
    public async Task AStoredSessionTheBackendNoLongerKnowsIsReplacedByANewDeviceUser()
    {
        var device = backend.Device();
        // The first service call gives a fresh device its anonymous user and session, with no
        // explicit sign-in.
        await device.CallServiceAsync("GameServer", "CheckStarTournament", []);
        var forgotten = device.CurrentUser!;
        // Removes the sessions directly in storage, so the device still holds one that the backend
        // can no longer find.
        using (var db = backend.OpenStorage()) db.Execute("DELETE FROM sessions");

        // The call succeeds although its session is gone: the device gets a new user on the way
        // and the caller sees no error. The changed id afterwards is the only trace.
        Assert.Equal("true", await device.CallServiceAsync("GameServer", "ResetPlayerProgression", []));
        Assert.NotEqual(forgotten.Id, device.CurrentUser!.Id);
    }
}
