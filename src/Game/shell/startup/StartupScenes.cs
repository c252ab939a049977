using Bistro.Engine.Scenes;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Transitions;

namespace Bistro.Game.Shell;

/// <summary>The scenes start-up runs through and what they need registered; the app starts at <see cref="FirstScene"/>.</summary>
public static class StartupScenes
{
    public const string FirstScene = PreSplashScene.Name;

    /// <summary>Registers the first scene, "splash", the sound and music scenes, the transition overlay and the popup templates, and wires the services that read texts or drop per-language data.</summary>
    public static void Register()
    {
        SceneManager.Register(PreSplashScene.Name, PreSplashScene.Build);
        SceneManager.Register(GameInit.SplashScene, SplashScene.Build);
        AudioScenes.Register();
        LoadingScene.Register();
        PopupTemplates.RegisterAll();
        NotificationManager.GetTextFromID = id => LanguageManager.Instance.GetTextFromID(id);
        LangPopup.ReleaseLanguageBoundData = ReleaseLanguageBoundData;
    }

    /// <summary>A language change drops the clan and the leaderboards, which hold texts of the old language.</summary>
    static void ReleaseLanguageBoundData()
    {
        if (ClanManager.Exists) ClanManager.Instance.ClanReset();
        LeaderboardDBManager.ReleaseLBData();
    }
}
