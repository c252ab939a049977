using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The search by name of the no-clan state: at least four characters, and the same text is not searched twice in a row.</summary>
public class SearchClanPanel : Component
{
    public const int MinimumLength = 4;

    public InputField? nameInput;
    public GameObject? searchIcon;
    public Text? statusText;
    public readonly ClanRows<ClanListItemPanel> rows = new();
    string m_lastSearchText = "";

    public void SearchBtnDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        var text = nameInput?.text ?? "";
        if (text.Length < MinimumLength)
        {
            ClanLook.SetText(statusText, LanguageManager.Instance.GetTextFromID("strSearchClanAtleastThreeChar"));
            return;
        }
        if (text == m_lastSearchText) return;
        m_lastSearchText = text;
        rows.Clear();
        _ = ClanManager.Instance.SearchClanAsync(text, clans =>
        {
            if (this == null) return;
            if (clans == null)
            {
                ClanLook.SetText(statusText, LanguageManager.Instance.GetTextFromID("strSearchClanNoResult"));
                return;
            }
            searchIcon?.SetActive(false);
            ClanLook.SetText(statusText, "");
            foreach (var clan in clans) rows.Add()?.FillDetail(clan);
        });
    }

    public void ClearNameBtnDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        UpdatePanel();
    }

    /// <summary>Empties the field, the last search, the status and the results.</summary>
    public void UpdatePanel()
    {
        nameInput?.SetTextWithoutNotify("");
        searchIcon?.SetActive(true);
        ClanLook.SetText(statusText, "");
        m_lastSearchText = "";
        rows.Clear();
    }
}
