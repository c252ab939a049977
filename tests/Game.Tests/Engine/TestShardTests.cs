/*
 * Checks TestShard, which decides from a case's name whether a shard runs it, and reads its
 * settings from text of the form "index/count". Indexes start at 1. Because Owns looks at nothing
 * but the name, separate runs can agree on the split without sharing state.
 */
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Engine;

/// <summary>The split of a sharded test area: every case runs in exactly one shard, whatever the count.</summary>
public class TestShardTests
{
    /// <summary>
    /// Holds names that differ in one digit, and the edge cases of an empty, a one-letter and a
    /// non-ASCII name.
    /// </summary>
    static readonly string[] CaseNames =
    [
        "Bistro.Tests.Bot.LevelBotTests.Every_shipped_level_is_won_in_one_of_five_seeds(level: 1)",
        "Bistro.Tests.Bot.LevelBotTests.Every_shipped_level_is_won_in_one_of_five_seeds(level: 2)",
        "Bistro.Tests.Shell.Startup.StartupTests.AFreshPlayerChoosesPlayAndReachesHomeSignedInAnonymouslyWithASavedRecord",
        "Bistro.Tests.Shell.Startup.StartupOfflineTests.ABrokenFileInTheDataFolderNeverStopsStartUp(file: \"data.bin\", content: [])",
        "", "a", "ä€",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void EveryCaseBelongsToExactlyOneShard(int count)
    {
        var shards = Enumerable.Range(1, count).Select(index => TestShard.Parse($"{index}/{count}")).ToList();

        Assert.All(CaseNames, name => Assert.Single(shards, shard => shard.Owns(name)));
    }

    [Fact]
    public void ManyCasesSpreadOverEveryShard()
    {
        var names = Enumerable.Range(1, 300).Select(n => $"Bistro.Tests.Board.SomeTests.Case(n: {n})").ToList();

        for (int index = 1; index <= 3; index++)
        {
            var shard = new TestShard(index, 3);
            // An even split of 300 names would be 100 a shard. The range allows for chance but not
            // for a shard left nearly empty or given half of the cases.
            Assert.InRange(names.Count(shard.Owns), 60, 140);
        }
    }

    /// <summary>
    /// Two separately made shards count as equal when index and count match.
    /// </summary>
    [Theory]
    [InlineData("2/3", 2, 3)]
    [InlineData("1/1", 1, 1)]
    public void AShardReadsAsIndexOfCount(string text, int index, int count) =>
        Assert.Equal(new TestShard(index, count), TestShard.Parse(text));

    /// <summary>
    /// 0/3 and 4/3 lie outside 1 to 3, 1/0 leaves no valid index, and the rest are not two numbers
    /// around one slash.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2")]
    [InlineData("0/3")]
    [InlineData("4/3")]
    [InlineData("1/0")]
    [InlineData("a/b")]
    [InlineData("1/2/3")]
    public void AMalformedShardIsRefusedRatherThanRunningCasesTwiceOrNever(string text) =>
        Assert.Throws<FormatException>(() => TestShard.Parse(text));

    /// <summary>
    /// The core library's assembly carries no shard setting, so the result is 1/1, the shard that
    /// owns every case.
    /// </summary>
    [Fact]
    public void AnAssemblyWithoutAShardRunsTheWholeArea() =>
        Assert.Equal(new TestShard(1, 1), TestShard.OfAssembly(typeof(object).Assembly));
}
