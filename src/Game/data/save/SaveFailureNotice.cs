using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>
/// Tells the player once, in a message, that the progress cannot be saved; for a full disk, to free
/// some space. It shows as soon as a popup manager can show it (not over the home tutorial, which
/// covers popups), and again in the next scene when a scene change took it away before the player
/// pressed its button; after that, only once a save has gone through and a later one fails.
/// </summary>
public sealed class SaveFailureNotice
{
    /// <summary>The title and button of the messages about the save file (this one and the recovery notice).</summary>
    public const string TitleId = "strSaveRecoveryTitle";
    public const string OkayId = "strOkay";

    public const string NoSpaceId = "strSaveFailedNoSpace";
    public const string FailedId = "strSaveFailed";

    string? message;
    PopupManager? shownBy;
    bool told;

    /// <summary>A save failed: the message waits to be shown, unless the player was told already.</summary>
    public void Due(bool diskFull)
    {
        if (!told) message ??= diskFull ? NoSpaceId : FailedId;
    }

    /// <summary>A save went through: a later failure is told again.</summary>
    public void Reset()
    {
        told = false;
        message = null;
        shownBy = null;
    }

    /// <summary>Shows the waiting message, naming the data folder, when a popup manager that has not shown it yet is there.</summary>
    public void ShowWhenPossible(string folder)
    {
        if (message == null || PopupManager.Instance is not { } popups || ReferenceEquals(popups, shownBy) || popups.AnyFtueRunning()) return;
        shownBy = popups;
        Log.Warning("SaveFailureNotice ---- the player is told that the progress cannot be saved (" + message + ").");
        bool pressed = false;
        Action understood = () =>
        {
            if (pressed) return;
            pressed = true;
            told = true;
            message = null;
            popups.PopFromStack();
        };
        popups.OpenPopup(eGamePopups.ONE_ACTION_POPUP, [TitleId, message, OkayId, understood, true, new object?[] { folder }]);
    }
}
