/*
 * Checks how CountryTable.Fill turns lines of code and name into dictionary entries, and what is
 * left in the dictionary when a line makes it throw.
 */
namespace Bistro.Tests.Services.Accounts;

public class CountryTableTests
{
    [Fact]
    public void LinesAreSplitAtCommasAndTrimmedAndEmptyLinesDropped()
    {
        var names = new Dictionary<string, string>();

        // Fields after the second are ignored, so "extra" vanishes, while an empty code is
        // accepted and stored under the empty key.
        CountryTable.Fill(names, "AD,Andorra\n\n AE , United Arab Emirates \r\nGB,United Kingdom,extra\n,Nowhere");

        Assert.Equal(new Dictionary<string, string>
        {
            ["AD"] = "Andorra", ["AE"] = "United Arab Emirates", ["GB"] = "United Kingdom", [""] = "Nowhere",
        }, names);
    }

    /// <summary>
    /// A repeated code fails as a duplicate key, and a line without a comma as a format error. A
    /// line holding one space is not dropped like an empty one, so it fails too. AF never gets in,
    /// because filling stops at the fault.
    /// </summary>
    [Theory]
    [InlineData("AD,Andorra\nAD,Andorra again\nAF,Afghanistan", typeof(ArgumentException))]
    [InlineData("AD,Andorra\nAndorra\nAF,Afghanistan", typeof(FormatException))]
    [InlineData("AD,Andorra\n \nAF,Afghanistan", typeof(FormatException))]
    public void AFaultyLineFailsAndKeepsTheLinesBeforeIt(string text, Type error)
    {
        var names = new Dictionary<string, string>();

        Assert.Throws(error, () => CountryTable.Fill(names, text));

        Assert.Equal(["AD"], names.Keys);
    }
}
