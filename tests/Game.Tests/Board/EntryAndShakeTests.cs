/*
 * Checks two timed animations of the game field: the slide that brings the board in before play,
 * and the shake for a pair of combined powerups. Both are started by a direct call, then observed
 * at points on either side of the expected moment as the host advances the clock.
 */
namespace Bistro.Tests.Board;

public class EntryAndShakeTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.3f)]
    public void BoardSlidesInFromTheRightAndEndsThenStartsPlay(bool ingredient, float lift)
    {
        using var host = new HeadlessHost();
        var view = ingredient ? BoardFixture.Build(BoardFixture.Plain(6, 5), "TARGETS INGREDIENT1:2:1") : BoardFixture.Build(BoardFixture.Plain(6, 5));
        float x = -6 / 2.75f, y = 5 / 2.75f;
        // The field starts 15 units right of its target. It is still moving at 0.5 seconds and has
        // ended, raising the event once, by 1.2; an ingredient goal leaves it resting 0.3 higher.
        view.AnimateField(x, y, -10);
        Assert.Equal(x + 15, view.GameField.localPosition.X, 3);
        var anim = view.GameField.gameObject.GetComponent<GameFieldAnim>()!;
        int ended = 0;
        anim.EntryFinished += () => ended++;
        Assert.False(view.IsGameFieldAnimationFinished());
        host.TickSeconds(0.5f);
        Assert.Equal(0, ended);
        host.TickSeconds(0.7f);
        Assert.Equal(1, ended);
        Assert.True(view.IsGameFieldAnimationFinished());
        Assert.Equal(x, view.GameField.localPosition.X, 3);
        Assert.Equal(y + lift, view.GameField.localPosition.Y, 3);
    }

    [Theory]
    [InlineData("EXPLOSIVE-FIRECRACKER", ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER, "first")]
    [InlineData("FIRECRACKER-EXPLOSIVE", ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER, "first")]
    [InlineData("TNT-TNT", ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER, null)]
    public void PairShakeTakesEitherOrderOfTheNames(string listedKey, ItemsTypes a, ItemsTypes b, string? played)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("GameFieldParent");
        var root = new GameObject("GameField", parent.transform);
        var anim = new GameFieldAnim { animGridShake = [new(listedKey, GridShakes.Clip("first", 0.1f, 0.3f))] };
        root.AddComponent(anim);
        anim.ShakeGrid(a, b, 0.2f);
        // The shake is delayed by 0.2 seconds: nothing plays at 0.1, and the clip runs at 0.25 if
        // the listed key names the pair in either order. An unlisted pair plays nothing.
        host.TickSeconds(0.1f);
        Assert.False(anim.animGrid!.isPlaying);
        host.TickSeconds(0.15f);
        Assert.Equal(played != null, anim.animGrid.IsPlaying("first"));
    }
}
