using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The sign-in decision tree, registration and login, and the game server's player record.</summary>
public sealed partial class BackendManager
{
    public const string HackerMessage = "--------- This User is a hacker";
    const string UserIdCrashKey = "backend_user_id";
    const string FacebookUserIdCrashKey = "backend_fb_user_id";

    /// <summary>
    /// Signs in to the backend account of the identity user: login taken, log in; free, register it
    /// on the device's backend user. The credential is the identity user's signed token. Always
    /// completes: a failure leaves the player signed out of the backend.
    /// </summary>
    public async Task TryAuthIfRequired()
    {
        var manager = LocalDataManager.Instance;
        if (manager?.User is not { UserId.Length: > 0 } user) return;
        string login = user.UserId;
        string displayName = manager.UserData.FactoryName;
        try
        {
            string password = await user.GetIdTokenAsync();
            var context = Context;
            backendUser = context.CurrentUser;
            _ = CheckStarTournament();
            bool taken = !await context.Authentication.IsLoginAvailableAsync(login);
            bool hasCredentials = backendUser?.HasLoginCredentials ?? false;
            if (taken) await AuthenticatePlayer(login, password, displayName);
            else if (hasCredentials) await RegisterAndAuthPlayerWithIdentityId(login, password, displayName);
            else await RegisterAndAuthPlayerWithIdentityIdWithExistingBackendUser(login, password, displayName);
        }
        catch (Exception e)
        {
            Log.Warning("BackendManager ---- the backend sign-in failed: " + e.Message);
        }
    }

    public Task RegisterAndAuthPlayerWithIdentityId(string login, string password, string displayName) =>
        Register(login, password, displayName);

    public Task RegisterAndAuthPlayerWithIdentityIdWithExistingBackendUser(string login, string password, string displayName) =>
        Register(login, password, displayName);

    /// <summary>
    /// Logs in to the login's account, merging the device's user into it, or without merging when
    /// that user has credentials of its own; then applies the account's player record.
    /// </summary>
    public async Task AuthenticatePlayer(string login, string password, string displayName)
    {
        try
        {
            var auth = Context.Authentication;
            BackendToken token;
            try
            {
                token = await auth.LoginAsync(login, password, mergeCurrentUser: true);
            }
            catch (BackendException e) when (e.Service == BackendErrors.AuthService && e.Error == BackendErrors.UnableToMerge)
            {
                token = await auth.LoginAsync(login, password, mergeCurrentUser: false);
            }
            await Context.SwitchAuthorizedPlayerAsync(token);
            var user = await auth.GetUserAsync(token);
            SignedIn(user);
            _ = GetAccountDetails(displayName);
        }
        catch (Exception e)
        {
            Log.Warning("BackendManager ---- the backend login failed: " + e.Message);
            OnErrorInBackendAuth(login, e.Message);
        }
    }

    /// <summary>Creates the caller's player record on the game server, then applies it.</summary>
    public async Task InsertPlayerBackend(string displayName)
    {
        if (await GameServerAPIHandler.Instance.InsertNewUser(displayName) is { } record) await SetPlayerData(record);
    }

    /// <summary>Reads the caller's player record from the game server, then applies it.</summary>
    public async Task GetAccountDetails(string displayName)
    {
        if (await GameServerAPIHandler.Instance.GetUserData(backendUserId, displayName) is { } record) await SetPlayerData(record);
    }

    /// <summary>
    /// Applies the server's player record: a hacker is logged out; otherwise an unknown local country
    /// takes the server's, the Facebook account is attached when due, and a server name that differs
    /// from the local restaurant name is replaced by the local one.
    /// </summary>
    public async Task SetPlayerData(PlayerCollectionDataContainer record)
    {
        if (record.IsHacker)
        {
            Log.Error(HackerMessage);
            _ = Logout();
            return;
        }
        if (LocalDataManager.Instance?.UserData is { PlayerCountry.Length: 0 } local) local.AssignCountry(record.Country);
        await LinkWithFacebook();
        if (LocalDataManager.Instance?.UserData is { } named && named.FactoryName != record.DisplayName)
            _ = UpdatePlayerName(named.FactoryName);
    }

    /// <summary>Attaches the logged-in Facebook account when the backend user has none.</summary>
    public async Task LinkWithFacebook()
    {
        var facebook = FacebookSdk.Current;
        if (backendUser is not { HasFacebook: false } || !facebook.IsLoggedIn || facebook.CurrentAccessToken is not { TokenString.Length: > 0 } token) return;
        await BackendFbRegisteration(token.TokenString);
    }

    public async Task BackendFbRegisteration(string token)
    {
        try
        {
            var user = await Context.Authentication.AttachFacebookAsync(token);
            Context.UpdateStoredUser(user);
            backendUser = user;
            LocalDataManager.Instance?.UserData.AssignBackendId(user.Id.ToString(CultureInfo.InvariantCulture));
            backendFbAuthenticated = true;
            SetCrashReporterKey(FacebookUserIdCrashKey);
        }
        catch (Exception e)
        {
            Log.Warning("BackendManager ---- the Facebook account could not be attached: " + e.Message);
        }
    }

    /// <summary>Registers the login on the device's backend user; a login that is taken by now is logged in to instead, without waiting.</summary>
    async Task Register(string login, string password, string displayName)
    {
        BackendUser user;
        try
        {
            user = await Context.Authentication.RegisterAsync(login, password);
        }
        catch (BackendException e) when (e.Message.Contains(BackendErrors.EmailAlreadyRegistered, StringComparison.Ordinal))
        {
            _ = AuthenticatePlayer(login, password, displayName);
            return;
        }
        catch (Exception e)
        {
            Log.Warning("BackendManager ---- the backend registration failed: " + e.Message);
            return;
        }
        SignedIn(user);
        _ = InsertPlayerBackend(displayName);
    }

    void SignedIn(BackendUser user)
    {
        Context.UpdateStoredUser(user);
        backendUser = user;
        BackendUserId = user.Id;
        IsBackendAuthenticated = true;
        SetCrashReporterKey(UserIdCrashKey);
    }
}
