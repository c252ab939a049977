/*
 * Checks that a single Register call makes each of the four scenes known, starting from a host
 * where the scene is not registered.
 */
namespace Bistro.Tests.Shell.MainUi;

public class GameScenesTests
{
    [Theory]
    [InlineData("Loading")]
    [InlineData("mainui")]
    [InlineData("game")]
    [InlineData("Map")]
    public void OneRegistrationCoversEverySceneOfTheGame(string scene)
    {
        using var host = new HeadlessHost();
        Assert.False(SceneManager.IsRegistered(scene));

        GameScenes.Register();

        Assert.True(SceneManager.IsRegistered(scene));
        PopupManager.RestaurantMapOpen = () => false;
    }
}
