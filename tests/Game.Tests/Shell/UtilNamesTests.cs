/*
 * Checks how texts are turned into BoostType and TargetType values. Besides the value names, a few
 * aliases are accepted: "Package" stands for Explosive and "Bomb" for Rainbow, also inside
 * compound names. Matching is exact, and any other text throws ArgumentException instead of
 * falling back to a default value.
 */
namespace Bistro.Tests.Shell;

public class UtilNamesTests
{
    [Theory]
    [InlineData("Package", BoostType.Explosive)]
    [InlineData("Firecracker_Package", BoostType.Firecracker_Explosive)]
    [InlineData("Stripes_Package", BoostType.Stripes_Explosive)]
    [InlineData("Bomb", BoostType.Rainbow)]
    [InlineData("Firecracker_Bomb", BoostType.Firecracker_Rainbow)]
    [InlineData("Stripes_Bomb", BoostType.Stripes_Rainbow)]
    [InlineData("Package_Bomb", BoostType.Explosive_Rainbow)]
    [InlineData("Package_TNT", BoostType.Explosive_TNT)]
    [InlineData("Hand", BoostType.Hand)]
    [InlineData("Explosive", BoostType.Explosive)]
    [InlineData("MeteorShower", BoostType.MeteorShower)]
    [InlineData("None", BoostType.None)]
    public void GetBoostTypeFromStr_reads_aliases_and_value_names(string text, BoostType expected)
    {
        Assert.Equal(expected, Util.GetBoostTypeFromStr(text));
    }

    /// <summary>
    /// Runs over the whole enum, so a newly added value is covered too, and an alias that hides a
    /// real value name would show up here.
    /// </summary>
    [Fact]
    public void Every_booster_name_reads_back_as_itself()
    {
        foreach (var type in Enum.GetValues<BoostType>())
            Assert.Equal(type, Util.GetBoostTypeFromStr(type.ToString()));
    }

    /// <summary>
    /// Enum.Parse would accept a number, a comma-separated list and surrounding spaces; these rows
    /// make sure that such texts do not slip through.
    /// </summary>
    [Theory]
    [InlineData("bomb")]
    [InlineData("hand")]
    [InlineData(" Hand")]
    [InlineData("3")]
    [InlineData("Hand, Shovel")]
    [InlineData("")]
    [InlineData("Dynamite")]
    public void GetBoostTypeFromStr_rejects_any_other_text(string text)
    {
        Assert.Throws<ArgumentException>(() => Util.GetBoostTypeFromStr(text));
    }

    [Theory]
    [InlineData("PWR_PACKAGE", TargetType.PWR_EXPLOSIVE)]
    [InlineData("PWR_BOMB", TargetType.PWR_RAINBOW)]
    [InlineData("PWR_EXPLOSIVE", TargetType.PWR_EXPLOSIVE)]
    [InlineData("SCORE", TargetType.SCORE)]
    [InlineData("DC_10", TargetType.DC_10)]
    public void GetTargetTypeFromStr_reads_aliases_and_value_names(string text, TargetType expected)
    {
        Assert.Equal(expected, Util.GetTargetTypeFromStr(text));
    }

    /// <summary>
    /// "Package" is an alias for boosters only; a target needs the "PWR_" form.
    /// </summary>
    [Theory]
    [InlineData("score")]
    [InlineData("Package")]
    [InlineData("15")]
    public void GetTargetTypeFromStr_rejects_any_other_text(string text)
    {
        Assert.Throws<ArgumentException>(() => Util.GetTargetTypeFromStr(text));
    }
}
