using Bistro.Engine.Scenes;
using Bistro.Game.Kit;
using Bistro.Game.Level;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;

namespace Bistro.Game.Shell;

/// <summary>The popup templates the shell builds, registered under "Popups/...".</summary>
public static class PopupTemplates
{
    static IReadOnlyList<PopupTemplate> Shell { get; } =
    [
        new(eGamePopups.ONE_ACTION_POPUP, "Popups/OneActionButtonPopup", OneActionButtonPopup.Build),
        new(eGamePopups.NO_INTERNET_POPUP, "Popups/NoInternetPopup", NoInternetPopup.Build),
        new(eGamePopups.ONE_ACTION_IMAGE_POPUP, "Popups/OneButtonImagePopup", OneButtonImagePopup.Build),
        new(eGamePopups.CONFIRMATION_POPUP, "Popups/ConfirmationPopup", ConfirmationPopup.Build),
        new(eGamePopups.APP_UPDATE, "Popups/AppUpdatePopup", AppUpdatePopup.Build),
        new(eGamePopups.CREDITS_POPUP, "Popups/CreditsPopup", CreditsPopup.Build),
        new(eGamePopups.CORE_LOOP_POPUP, "Popups/CoreLoopPopup", CoreLoopPopup.Build),
        new(eGamePopups.INDEFINITE_LOADING_POPUP, "Popups/IndefiniteLoadingPopup", IndefiniteLoadingPopup.Build),
        new(eGamePopups.QUIT_CONFIRMATION, "Popups/QuitConfirmation", QuitConfirmation.Build),
        new(eGamePopups.LANG_POPUP, "Popups/LangPopup", LangPopup.Build),
    ];

    /// <summary>Every template: the shell's, the accounts', the in-level ones, the store's, the home's, the home events' and the clans'.</summary>
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        .. Shell,
        .. AccountPopupTemplates.All,
        .. InLevelPopupTemplates.All,
        .. StorePopupTemplates.All,
        .. MetaPopupTemplates.All,
        .. EventPopupTemplates.All,
        .. ClanPopupTemplates.All,
        .. SettingsPopupTemplates.All,
    ];

    /// <summary>
    /// Registers every popup template, the toast template and the goals popup's power rush panel, and
    /// makes the popups the popup manager's built-in list.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var entry in All) Templates.Register(entry.path, entry.build);
        PopupsAssetReferenceSO.SetBuiltIn(All.Select(t => new PopupsAssetRefPair(t.popup, t.path)));
        Templates.Register(FeedbackItem.TemplatePath, FeedbackItem.Build);
        Templates.Register(PowerRushPanelView.TemplatePath, PowerRushPanelView.Template);
    }
}
