using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Shell;

/// <summary>The identity set-up, the choice between play and save-progress, and the sign-in steps with their time-out.</summary>
public sealed partial class GameInit
{
    public const int AUTH_TIMEOUT = 4;
    public const string SignedInMessage = "User signed in successfully: {0}";

    /// <summary>The failure handler of the running sign-in step: the failed task, or null when the step was cancelled.</summary>
    public delegate void OnAuthCancelEvent(Task? failedTask);

    OnAuthCancelEvent? onCancelAuth;
    bool authCanceled;
    int authTimeoutTimer;
    bool directLogin;
    bool timerSubscribed;

    /// <summary>Set by the time-out or a cancel; never cleared while this controller lives.</summary>
    public bool AuthCanceled => authCanceled;

    void InitializeAppPlatform()
    {
        auth = IdentitySdk.DefaultInstance;
        Local!.User = IdentityServiceUser.CurrentOf(auth);
        LoadGameData();
    }

    void LoadGameData()
    {
        var local = Local!;
        local.OnConfigsLoaded -= InitializeAppPlatform;
        ShowFtueSkip(local);
        if (local.User is { } user)
        {
            if (user.IsAnonymous) FacebookSDKManager.Logout();
            ShowChoiceButtons(false);
            directLogin = true;
            ShowLoadingPanel(false, false);
        }
        else
        {
            ShowLoadingPanel(false, false);
            FacebookSDKManager.Logout();
        }
        if (directLogin) OnPlayButton();
        else
        {
            buttonPanel?.SetActive(true);
            CheckForLoadingGame();
        }
    }

    void ShowFtueSkip(LocalDataManager local)
    {
        if (ftueSkip == null) return;
        bool show = BuildFlavour.IsDebug;
        ftueSkip.gameObject.SetActive(show);
        if (!show) return;
        bool skip = Prefs.GetInt(FtueSkipKey, 0) == 1;
        ftueSkip.SetIsOnWithoutNotify(skip);
        local.SkipFtue = skip;
    }

    void CheckForLoadingGame()
    {
        if (!MetaIngameDataBridge.LangChanged) return;
        StartCoroutine(LoadGame());
        MetaIngameDataBridge.LangChanged = false;
    }

    /// <summary>The play button, or the way on of a player who is signed in already.</summary>
    public void OnPlayButton()
    {
        if (!directLogin)
        {
            UiSounds.Play(UiSounds.Click);
            buttonPanel?.SetActive(false);
        }
        ShowLoadingPanel(true, true);
        SetChoiceInteractable(false);
        var user = Local?.User;
        if (user == null)
        {
            LoginAnonymousAndSyncCloud();
            return;
        }
        if (user.IsAnonymous)
        {
            // An anonymous account's cloud copy is read only to restore a save that was lost, or to
            // weigh a record moved from the settings store against it.
            if (Local!.CloudPushesHeld) ReadCloudCopy(user.UserId);
            else DataSyncComplete();
            return;
        }
        MetaIngameDataBridge.SetAuthProvider(ProviderOf(user.ProviderIds));
        ReadCloudCopy(user.UserId);
    }

    /// <summary>The provider of the linked ids: Facebook first, then Apple, then Google; null for none.</summary>
    public static AAuthProvider? ProviderOf(IReadOnlyList<string> providerIds)
    {
        if (providerIds.Contains(FBAuthProvider.PROVIDER_ID)) return new FBAuthProvider();
        if (providerIds.Contains(ProviderIds.Apple)) return new AppleAuthProvider();
        if (providerIds.Contains(ProviderIds.Google)) return new GoogleAuthProvider();
        return null;
    }

    public void OnSaveProgressButton()
    {
        UiSounds.Play(UiSounds.Click);
        if (PopupManager.Instance is not { } popups)
        {
            Log.Error("GameInit.OnSaveProgressButton ---- there is no popup manager.");
            return;
        }
        popups.OpenPopup(eGamePopups.SOCIAL_AUTH_POPUP, [(Action)AuthProviderEditorAction, (Action<IdentityCredential>)AuthProviderDeviceAction]);
    }

    void AuthProviderDeviceAction(IdentityCredential? creds)
    {
        if (creds == null) return;
        if (Local?.User != null) TryAccountLinking(creds);
        else LoginAuthProviderAndSyncExisting(creds);
        ShowLoadingPanel(true, true);
        buttonPanel?.SetActive(false);
    }

    void AuthProviderEditorAction() => DataSyncComplete();

    void LoginAnonymousAndSyncCloud()
    {
        onCancelAuth = _ => DataSyncComplete();
        StartAuthTimer();
        _ = AwaitSignIn(Identity.SignInAnonymouslyAsync(), timed: true, _ => DataSyncComplete());
    }

    /// <summary>Signs in with a social credential; a cloud copy goes to the progress choice.</summary>
    void LoginAuthProviderAndSyncExisting(IdentityCredential credential)
    {
        onCancelAuth = SocialStepFailed(() =>
        {
            FacebookSDKManager.Logout();
            CompareLocalAndServerData(true);
        });
        _ = AwaitSignIn(Identity.SignInWithCredentialAsync(credential), timed: false, user =>
        {
            Prefs.SetInt(PROGRESSION_SELECTION_DONE, 0);
            if (DatabaseManager.Instance is { } database)
                database.LoadUserDataAndCompare(user.UserId, CompareLocalAndServerData, CompareProgressionData);
            else CompareLocalAndServerData(true);
        });
    }

    /// <summary>Links the credential to the current user; when that fails, the credential's own account replaces the current one.</summary>
    void TryAccountLinking(IdentityCredential credential)
    {
        onCancelAuth = SocialStepFailed(() =>
        {
            ClearObjectsOnSocialLogin();
            LoginAuthProviderAndSyncExisting(credential);
        });
        _ = AwaitSignIn(Identity.LinkWithCredentialAsync(credential), timed: false, user => ReadCloudCopy(user.UserId));
    }

    /// <summary>The handler of a social step: cancelled without a task, the no-connection popup; after a failed task, <paramref name="onFailedTask"/>.</summary>
    OnAuthCancelEvent SocialStepFailed(Action onFailedTask) => task =>
    {
        if (task == null) ClearRefreshDataObjects();
        else onFailedTask();
    };

    /// <summary>
    /// The end of a sign-in step: the user becomes the identity user and <paramref name="onSuccess"/>
    /// runs; a failure goes to the step's handler. A timed step stops its time-out and ignores an
    /// answer that comes after it.
    /// </summary>
    async Task AwaitSignIn(Task<IdentityUser> signIn, bool timed, Action<IdentityUser> onSuccess)
    {
        await Settle(signIn);
        if (IsDestroyed) return;
        if (timed)
        {
            ResetAuthTimer();
            if (authCanceled) return;
        }
        if (!signIn.IsCompletedSuccessfully)
        {
            CancelWith(signIn);
            return;
        }
        var user = await signIn;
        Log.Info(string.Format(CultureInfo.InvariantCulture, SignedInMessage, user.UserId));
        if (Local is { } local) local.User = new IdentityServiceUser(user, Identity);
        onSuccess(user);
    }

    void ReadCloudCopy(string userId)
    {
        if (DatabaseManager.Instance is { } database) database.LoadUserData(userId, CompareLocalAndServerData);
        else CompareLocalAndServerData(true);
    }

    /// <summary>Calls the running step's failure handler; after a failed task the handler is cleared first, so it may set the next one.</summary>
    void CancelWith(Task? failedTask)
    {
        var handler = onCancelAuth;
        if (failedTask != null) onCancelAuth = null;
        handler?.Invoke(failedTask);
    }

    IIdentityAuth Identity => auth ??= IdentitySdk.DefaultInstance;

    static async Task Settle(Task task)
    {
        try { await task; }
        catch (Exception e) { Log.Warning("GameInit ---- the sign-in did not complete: " + e.Message); }
    }

    void StartAuthTimer()
    {
        ResetAuthTimer();
        SecondsTimer.Init();
        SecondsTimer.Instance!.SecondUpdate += AuthTimeoutTimer;
        timerSubscribed = true;
    }

    void AuthTimeoutTimer()
    {
        if (authTimeoutTimer < AUTH_TIMEOUT)
        {
            authTimeoutTimer++;
            return;
        }
        CancelAuthenticationProcess();
    }

    void ResetAuthTimer()
    {
        if (timerSubscribed && SecondsTimer.Instance is { } timer) timer.SecondUpdate -= AuthTimeoutTimer;
        timerSubscribed = false;
        authTimeoutTimer = 0;
    }

    /// <summary>Gives up the running sign-in step: the tick stops, a later answer is ignored and the step's handler runs.</summary>
    public void CancelAuthenticationProcess()
    {
        ResetAuthTimer();
        authCanceled = true;
        CancelWith(null);
    }

    void SetChoiceInteractable(bool interactable)
    {
        if (playBtn != null) playBtn.interactable = interactable;
        if (saveProgressBtn != null) saveProgressBtn.interactable = interactable;
    }
}
