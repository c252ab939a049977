/*
 * Checks how the HUD's top panel fits above the board. The theories call the pure HudFit functions
 * directly, while the last test builds a real level, HUD and camera and compares the laid-out
 * panel with the projected board edge.
 */
namespace Bistro.Tests.InLevel.Hud;

public class HudFitTests
{
    /// <summary>
    /// Scale is panel over content, held between 0.5 and 1: 300/400 gives 0.75, while 100/400 would
    /// be 0.25 and stops at 0.5.
    /// </summary>
    [Theory]
    [InlineData(600, 400, 1)]
    [InlineData(400, 400, 1)]
    [InlineData(300, 400, 0.75f)]
    [InlineData(100, 400, 0.5f)]
    public void The_top_content_shrinks_only_when_the_room_above_the_board_is_short(float panel, float content, float scale) =>
        Assert.Equal(scale, HudFit.ContentScale(panel, content), 3);

    [Theory]
    [InlineData(500, 1920, 500)]
    [InlineData(-20, 1920, 0)]
    [InlineData(2500, 1920, 1920)]
    public void The_top_panel_reaches_the_board_top_within_the_canvas(float boardTop, float canvas, float height) =>
        Assert.Equal(height, HudFit.TopPanelHeight(boardTop, canvas));

    [Fact]
    public void The_top_panel_ends_at_the_board_top_so_new_pieces_drop_in_unseen()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        camera.orthographicSize = CameraFit.LevelSizeAt16By9;
        var level = HudFixture.Level("LIMIT 0/20");
        var hud = HudFixture.Hud(level);
        host.Tick(2);
        float boardTop = level.GameField.position.Y + BoardGeometry.OutlineReach * BoardGeometry.GameFieldScale;
        var corners = new Vector3[4];
        hud.topPanel!.GetWorldCorners(corners);
        float panelBottom = corners[0].Y;
        // The board edge is a world position, so it must be projected before it can be compared
        // with the panel's corner.
        float boardTopOnScreen = camera.WorldToScreenPoint(new Vector3(0, boardTop, 0)).Y;
        Assert.Equal(boardTopOnScreen, panelBottom, 1);
        Assert.True(hud.topPanel.rect.height > 0);
    }
}
