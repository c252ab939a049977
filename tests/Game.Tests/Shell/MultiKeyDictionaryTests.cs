/*
 * Pins how the two-key table treats a missing first key: ContainsKey leaves the table unchanged,
 * while the indexer stores an empty inner dictionary, which lets a value be written through both
 * keys without setup.
 */
namespace Bistro.Tests.Shell;

public class MultiKeyDictionaryTests
{
    [Fact]
    public void ContainsKey_of_a_missing_first_key_adds_nothing()
    {
        var table = new MultiKeyDictionary<string, int, float>();
        Assert.False(table.ContainsKey("a", 1));
        Assert.Empty(table);
    }

    [Fact]
    public void Reading_a_missing_first_key_adds_an_empty_inner_dictionary()
    {
        var table = new MultiKeyDictionary<string, int, float>();
        var inner = table["a"];
        Assert.Empty(inner);
        Assert.Single(table);
        // The second read must return the stored dictionary, or values written through the first
        // would be lost.
        Assert.Same(inner, table["a"]);
        Assert.False(table.ContainsKey("a", 1));
    }

    [Fact]
    public void Values_are_reached_by_both_keys()
    {
        var table = new MultiKeyDictionary<string, int, float>();
        table["a"][1] = 2.5f;
        table["b"][1] = 4f;
        Assert.True(table.ContainsKey("a", 1));
        Assert.False(table.ContainsKey("a", 2));
        Assert.Equal(2.5f, table["a"][1]);
        Assert.Equal(4f, table["b"][1]);
        Assert.Equal(2, table.Count);
    }
}
