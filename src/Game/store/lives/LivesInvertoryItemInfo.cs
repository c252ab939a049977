namespace Bistro.Game.Store;

/// <summary>One gifted life waiting in the inbox: the server's life id and the giving clan mate's name.</summary>
public sealed class LivesInvertoryItemInfo(string id, string senderName)
{
    readonly string m_id = id;
    readonly string m_senderName = senderName;

    public string ID => m_id;
    public string SenderName => m_senderName;
}
