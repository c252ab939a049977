using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Shell;

/// <summary>The reset sweep, the clean-up before another account signs in, and the language-change path.</summary>
public sealed partial class GameInit
{
    public const string NoConnectionId = "strNoConncetion";
    public const string CloseId = "strClose";

    /// <summary>The no-connection popup; its button runs the reset sweep. Without a popup manager the sweep runs at once.</summary>
    void ClearRefreshDataObjects()
    {
        if (PopupManager.Instance is not { } popups)
        {
            ResetSweep();
            return;
        }
        popups.OpenPopup(eGamePopups.ONE_ACTION_POPUP, [NoConnectionId, NoConnectionId, CloseId, (Action)ResetSweep, true], forceOpen: true);
    }

    /// <summary>The no-connection popup's button: the reset sweep with the identity service in use.</summary>
    void ResetSweep()
    {
        var identity = auth;
        auth = null;
        StartupReset.Run(identity);
    }

    /// <summary>After a failed link, before the credential's own account signs in: the per-account services go.</summary>
    void ClearObjectsOnSocialLogin()
    {
        if (AdsManager.Instance is { } ads) Destroy(ads.gameObject);
        if (LivesManager.Instance is { } lives) Destroy(lives.gameObject);
        if (NotificationManager.Instance is { } notifications) Destroy(notifications.gameObject);
        PlayerSession.Instance?.OnRefreshData();
        StartupReset.ReleasePlayerData();
    }

    /// <summary>A language change reloaded "splash": straight on to "mainui" with the running session's services and data.</summary>
    void OnLangChanged()
    {
        buttonPanel?.SetActive(true);
        CheckForLoadingGame();
        ShowChoiceButtons(false);
    }
}
