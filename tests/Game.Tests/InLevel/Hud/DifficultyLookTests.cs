/*
 * Checks the components that restyle an image or a text by level difficulty. They read the static
 * MetaIngameDataBridge.CurrentLevelDifficulty, so a test sets it before the component is added and
 * the host ticks. A difficulty without an entry in the component's set changes nothing.
 */
namespace Bistro.Tests.InLevel.Hud;

public class DifficultyLookTests : IDisposable
{
    /// <summary>
    /// The difficulty is static and would otherwise reach later tests.
    /// </summary>
    public void Dispose() => MetaIngameDataBridge.CurrentLevelDifficulty = LevelDifficulty.NONE;

    [Theory]
    [InlineData(LevelDifficulty.HARD, "hard")]
    [InlineData(LevelDifficulty.VERYHARD, "scene")]
    public void An_image_takes_the_sprite_of_the_level_difficulty_or_keeps_its_own(LevelDifficulty difficulty, string shown)
    {
        using var host = new HeadlessHost();
        MetaIngameDataBridge.CurrentLevelDifficulty = difficulty;
        var sprites = new Dictionary<string, Sprite> { ["scene"] = ArtKit.Ui("star"), ["hard"] = ArtKit.Ui("coin") };
        var image = UI.Create<Image>("Banner");
        image.sprite = sprites["scene"];
        var look = image.gameObject.AddComponent<ImageDifficultyBased>();
        // The EASY entry comes first with another picture, so taking simply the first entry would
        // fail for HARD. VERYHARD has no entry and keeps the scene's sprite.
        look.spriteSet = [new(LevelDifficulty.EASY, ArtKit.Ui("life")), new(LevelDifficulty.HARD, sprites["hard"])];
        host.Tick();
        Assert.Same(sprites[shown], image.sprite);
    }

    [Theory]
    [InlineData(LevelDifficulty.HARD, true)]
    [InlineData(LevelDifficulty.EASY, false)]
    public void A_text_takes_the_colour_of_the_level_difficulty_or_keeps_its_own(LevelDifficulty difficulty, bool recoloured)
    {
        using var host = new HeadlessHost();
        MetaIngameDataBridge.CurrentLevelDifficulty = difficulty;
        var text = UI.Create<Text>("Title");
        text.color = Color.white;
        var look = text.gameObject.AddComponent<TextColorDifficultyBased>();
        // The text takes the first of the entry's two colours.
        look.colorSet = [new(LevelDifficulty.HARD, Palette.tomato, Palette.ink)];
        host.Tick();
        Assert.Equal(recoloured ? Palette.tomato : Color.white, text.color);
    }
}
