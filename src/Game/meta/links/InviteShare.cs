using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The desktop's stand-in for the share sheet: the invite text with its link goes to the clipboard, and a toast says so.</summary>
public static class InviteShare
{
    public const string CopiedId = "strLinkCopied";
    public const string InviteMessageId = "strInviteMsg";

    /// <summary>The plain invite text with the link, as the home page and the quests share it; no link shares nothing.</summary>
    public static void ShareInvite(string? link)
    {
        if (!string.IsNullOrEmpty(link)) Share(InviteMessageId, link);
    }

    /// <summary>The text of <paramref name="messageId"/> with {0} = <paramref name="link"/>, copied.</summary>
    public static void Share(string messageId, string link)
    {
        DesktopShell.CopyText(LanguageManager.Instance.GetFormattedText(messageId, link));
        TextFeedbackManager.Instance?.Init(CopiedId, []);
    }
}
