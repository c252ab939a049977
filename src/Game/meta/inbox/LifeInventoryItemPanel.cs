using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>One gifted life waiting in the inbox: who sent it, and the button that collects it.</summary>
public class LifeInventoryItemPanel : Component
{
    public Text? senderNameText;
    public Button? getButton;
    LivesInvertoryItemInfo? m_livesInvertoryItemInfo;
    InboxPopup? m_inboxPopup;

    public LivesInvertoryItemInfo? Info => m_livesInvertoryItemInfo;

    public void FillDetail(LivesInvertoryItemInfo info, InboxPopup popup)
    {
        m_livesInvertoryItemInfo = info;
        m_inboxPopup = popup;
        if (senderNameText != null)
            senderNameText.text = LanguageManager.Instance.GetFormattedText("strLifeFrom", Text.Escape(info.SenderName));
    }

    /// <summary>
    /// Collects the life: the lives service adds it once the server has removed it from the inbox; the rows and
    /// badges follow. A refused removal leaves the row for another try.
    /// </summary>
    public async void GetBtnDelegate()
    {
        if (m_livesInvertoryItemInfo is not { } info || LivesManager.Instance is not { } lives) return;
        UiSounds.Play(UiSounds.Click);
        if (getButton != null) getButton.interactable = false;
        bool collected = await lives.DeleteInventoryItem(info.ID);
        if (this == null) return;
        if (!collected)
        {
            Log.Warning("GetBtnDelegate ---- the gifted life was not collected; the row stays.");
            if (getButton != null) getButton.interactable = true;
            return;
        }
        m_inboxPopup?.UpdateLivesPanel();
        m_inboxPopup?.UpdateLivesIndicator();
        MainUI.Instance?.UpdateInboxLivesIndicator();
    }
}
