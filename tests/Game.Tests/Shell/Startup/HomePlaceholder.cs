namespace Bistro.Tests.Shell.Startup;

/// <summary>The home page of the placeholder "mainui" scene that start-up moves to in the tests.</summary>
public sealed class HomePlaceholder : Component
{
    public static void Register() =>
        SceneManager.Register(GameInit.MainUiScene, _ => new GameObject("HomePage").AddComponent<HomePlaceholder>());
}
