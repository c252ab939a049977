/*
 * Checks which canvas LevelCanvas.Build uses: one already in the scene that has the banner holder,
 * or a new one when there is none. The holder must be the canvas's first child, since other code
 * reaches banners through GetChild(0).
 */
namespace Bistro.Tests.InLevel.Banners;

public class LevelCanvasTests
{
    [Fact]
    public void TheScenesLevelCanvasIsUsedSoEveryBannerSharesOneHolder()
    {
        using var host = new HeadlessHost();
        // A canvas of the same name but without a banner holder, so the name alone cannot identify
        // the right one.
        UI.CreateCanvas(GUIEvents.CanvasName);
        var scene = UI.CreateCanvas(GUIEvents.CanvasName, LevelHud.CanvasOrder + 1);
        var banners = UI.CreateObject(LevelCanvas.BannersName, scene.transform).transform;
        UI.CreateObject(LevelManager.NoMoreMatchesBanner, banners);

        var events = LevelCanvas.Build(null);

        Assert.Same(scene.gameObject, events.gameObject);
        Assert.Same(events, GUIEvents.OnLevelCanvas());
        Assert.NotNull(banners.Find(CompleteBannerView.Name));
        // Still the two canvases made above, so Build added no third.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Canvas>().Count(c => c.name == GUIEvents.CanvasName));
    }

    [Fact]
    public void WithoutOneTheLevelCanvasIsMadeWithItsBannerHolderFirst()
    {
        using var host = new HeadlessHost();
        var events = LevelCanvas.Build(null);
        var holder = events.transform.GetChild(0);
        Assert.Equal((GUIEvents.CanvasName, LevelCanvas.BannersName), (events.name, holder.name));
        Assert.NotNull(holder.Find(CompleteBannerView.Name));
        Assert.False(events.tapToReturn!.activeSelf);
    }
}
