using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// Tells the player what start-up did about a save that could not be read: restored from the
/// cloud copy, or started anew with the damaged files kept in the data folder. Start-up goes on
/// when the player closes the message.
/// </summary>
public static class SaveRecoveryNotice
{
    public const string TitleId = SaveFailureNotice.TitleId;
    public const string RestoredId = "strSaveRestored";
    public const string NotRestoredId = "strSaveNotRestored";
    public const string OkayId = SaveFailureNotice.OkayId;

    /// <summary>Shows the message of <see cref="LocalDataManager.Recovery"/> once, then <paramref name="goOn"/>; at once when there is nothing to tell.</summary>
    public static void Show(LocalDataManager local, Action goOn)
    {
        var message = local.Recovery switch
        {
            SaveRecovery.Restored => RestoredId,
            SaveRecovery.NotRestored => NotRestoredId,
            _ => null,
        };
        local.Recovery = SaveRecovery.None;
        if (message == null)
        {
            goOn();
            return;
        }
        if (PopupManager.Instance is not { } popups)
        {
            Log.Warning("SaveRecoveryNotice ---- there is no popup manager to tell the player: " + message);
            goOn();
            return;
        }
        bool closed = false;
        Action close = () =>
        {
            if (closed) return;
            closed = true;
            popups.PopFromStack();
            goOn();
        };
        popups.OpenPopup(eGamePopups.ONE_ACTION_POPUP, [TitleId, message, OkayId, close, true, new object?[] { local.DataFolder }], forceOpen: true);
    }
}
