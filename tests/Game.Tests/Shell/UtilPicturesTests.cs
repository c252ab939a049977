/*
 * Checks the picture helpers of Util on files in a headless host's data folder and on a render
 * target. A file with image headers becomes a sprite over its whole area, while a missing,
 * unreadable or empty path gives null instead of an exception.
 */
namespace Bistro.Tests.Shell;

public class UtilPicturesTests
{
    [Fact]
    public void SpriteFromFileCoversTheImageWithACentredPivot()
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.DataFolder, "Offers", "pack.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, PngHeaders.Of(64, 32));

        var sprite = Util.GetSprFromPath(file);
        Assert.NotNull(sprite);
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.rect);
        // The pivot is expected as a fraction of the size, not as the pixel offset 32, 16.
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        Assert.Equal(100f, sprite.pixelsPerUnit);
    }

    [Fact]
    public void MissingOrUnreadableFilesGiveNothing()
    {
        using var host = new HeadlessHost();
        var junk = Path.Combine(host.DataFolder, "junk.png");
        File.WriteAllText(junk, "not an image");
        Assert.Null(Util.GetSprFromPath(Path.Combine(host.DataFolder, "missing.png")));
        Assert.Null(Util.GetTex2dFromPath(junk));
        Assert.Null(Util.GetTex2dFromPath(""));
    }

    [Fact]
    public void RenderTargetCopyHasTheAskedSize()
    {
        using var host = new HeadlessHost();
        var target = RenderTarget.Create(200, 100);
        // The target is four times larger each way, so a copy that kept its size would fail.
        var sprite = Util.RenderTexToSprite(target, 50, 25);
        Assert.Equal(50, sprite.texture.width);
        Assert.Equal(25, sprite.texture.height);
    }
}
