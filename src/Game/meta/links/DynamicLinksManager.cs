using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Meta;

/// <summary>
/// The deep links: the link the game was started with (the command line's --invite-link) is received
/// once start-up has the platform, and an invite link's inviter is remembered under "INVITOR_USER_ID"
/// for the home screen's invite checks; and the invite links the player shares.
/// </summary>
public static class DynamicLinksManager
{
    public const string INVITOR_USER_ID = "INVITOR_USER_ID";

    /// <summary>The link that opened the game; null when none. Set by the app before start-up.</summary>
    public static string? LaunchLink { get => launchLinkSlot.Value; set => launchLinkSlot.Value = value; }
    static readonly ContextLocal<string?> launchLinkSlot = new();

    /// <summary>Receives the link the game was started with, once.</summary>
    public static void Init()
    {
        if (LaunchLink is not { } link) return;
        LaunchLink = null;
        Receive(link);
    }

    /// <summary>An invite link's inviter replaces the stored one; any other link, or an inviter that is not a user id, changes nothing.</summary>
    public static void Receive(string link)
    {
        if (InviteLink.InviterOf(link) is not { } inviter)
        {
            Log.Info("DynamicLinksManager.Receive ---- the link names no inviter; it is ignored.");
            return;
        }
        Prefs.SetString(INVITOR_USER_ID, inviter.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary><paramref name="cb"/>(the invite link of <paramref name="userId"/>), or (null) when the id is not a backend user id.</summary>
    public static void GenerateInviteLink(string userId, Action<string?> cb) =>
        cb(InviteLink.IsUserId(userId, out _) ? InviteLink.Generate(userId) : null);

    /// <summary>The inviter of the last invite link received, or null.</summary>
    public static string? GetCachedInvitorUserId() => Prefs.HasKey(INVITOR_USER_ID) ? Prefs.GetString(INVITOR_USER_ID) : null;

    public static void ClearInvitorUserId() => Prefs.DeleteKey(INVITOR_USER_ID);
}
