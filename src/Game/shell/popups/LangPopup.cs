/*
 * Lets the player pick a language and apply it. Build assembles the popup and wires its buttons;
 * Start then fills the list from the language table. A tap goes through OnLanguageClick, which
 * only records the choice and picks which confirm button shows; nothing is applied until
 * OnConfirm. The choice lives in currentLang, which can differ from the language manager's current
 * language until then.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Shell;

/// <summary>
/// The language chooser: one entry per language of the table. Confirming a new language restarts
/// the meta scenes through "splash" in that language.
/// </summary>
public class LangPopup : BasePopup
{
    public const string SplashScene = "splash";

    /// <summary>Drops the data the new language must reload (the team and the leaderboards); those services plug in here.</summary>
    public static Action ReleaseLanguageBoundData { get => releaseLanguageBoundDataSlot.Value; set => releaseLanguageBoundDataSlot.Value = value; }
    /// <summary>
    /// The default is an empty action, so OnConfirm can call it even when nothing has been plugged
    /// in.
    /// </summary>
    static readonly ContextLocal<Action> releaseLanguageBoundDataSlot = new(() => () =>
{
});

    public GameObject? confirm, confirmDisabled;
    public RectTransform? scrollContent;
    SystemLanguage currentLang = SystemLanguage.Unknown;

    public SystemLanguage CurrentLang => currentLang;

    protected override void Start()
    {
        // The list is filled first, so the entries exist when the base class's start runs.
        BuildList();
        base.Start();
    }

    void BuildList()
    {
        var table = LanguageManager.Instance.LanguageData;
        // Without a table or a content rect the list stays empty and currentLang stays Unknown.
        if (table == null || scrollContent == null) return;
        currentLang = LanguageManager.Instance.CurrentLanguage;
        var group = scrollContent.gameObject.GetComponent<ToggleGroup>();
        foreach (var entry in table.languages)
        {
            // The entry is preselected by comparing text, so the table's name must match the enum
            // member's name exactly, including case.
            var toggle = LangPopupEntry.Create(scrollContent, entry.language, entry.language == currentLang.ToString());
            toggle.group = group;
            var language = LanguageManager.ParseLanguage(entry.language);
            // Only switching on counts, since a toggle going off also raises this event. The
            // variable is declared inside the loop, so each listener keeps its own language.
            toggle.onValueChanged.AddListener(on => { if (on) OnLanguageClick(language); });
        }
        ShowConfirm(false);
    }

    public void OnLanguageClick(SystemLanguage lang)
    {
        if (lang == currentLang) return;
        currentLang = lang;
        // Compared with the active language, not the previous pick: with English active, tapping
        // French enables confirming and tapping English again disables it.
        ShowConfirm(lang != LanguageManager.Instance.CurrentLanguage);
    }

    public void OnConfirm()
    {
        ReleaseLanguageBoundData();
        MetaIngameDataBridge.LangChanged = true;
        // When no splash scene is registered the restart is skipped, but the popup still closes
        // and the language still changes.
        if (SceneManager.IsRegistered(SplashScene)) SceneManager.LoadSceneAsync(SplashScene);
        ClosePopup(true);
        LanguageManager.Instance.ChangeLanguage(currentLang);
    }

    void ShowConfirm(bool enabled)
    {
        confirm?.SetActive(enabled);
        confirmDisabled?.SetActive(!enabled);
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("LangPopup", new Vector2(860, 820), "strLanguage");
        var popup = layout.Attach<LangPopup>(eGamePopups.LANG_POPUP);
        var list = ShellUi.Sliced(layout.frame, "panel_inset", Vector2.Zero, "List");
        list.rectTransform.Stretch(70, 220, 70, 140);
        var content = UI.Create<VerticalLayoutGroup>("Content", list.transform);
        content.rectTransform.Stretch(24, 24, 24, 24);
        content.spacing = 14;
        content.childForceExpandHeight = false;
        content.childAlignment = TextAnchor.UpperCenter;
        // BuildList fetches this group from the content object and gives it to each toggle, so it
        // must sit on the same object as scrollContent.
        content.gameObject.AddComponent<ToggleGroup>();
        popup.scrollContent = content.rectTransform;
        var button = layout.BottomButton("button_primary", "strConfirm", name: "Confirm");
        button.onClick.AddListener(popup.OnConfirm);
        popup.confirm = button.gameObject;
        var disabled = layout.BottomButton("button_secondary", "strConfirm", name: "ConfirmDisabled");
        disabled.interactable = false;
        disabled.GetComponent<Image>()!.color = new Color(1, 1, 1, 0.55f);
        popup.confirmDisabled = disabled.gameObject;
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
