/*
 * Checks how ProcessMemoryAdvice turns a process's memory use and a budget in MB into a state and
 * a percentage left. Most cases inject the memory reading as a delegate, so the numbers are exact,
 * while one reads the running process. The last theory covers MemoryAdvice.Budget, which parses
 * the budget text.
 */
namespace Bistro.Tests.Shell.Diagnostics;

public class ProcessMemoryAdviceTests
{
    const long MB = 1024 * 1024;

    /// <summary>
    /// The rows sit on the edges: 749 of 1000 MB leaves 25.1 percent and is OK, while 750 leaves
    /// exactly 25 and already approaches the limit. At 1500 the share stops at 0 instead of going
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(100, MemoryState.OK, 90f)]
    [InlineData(749, MemoryState.OK, 25.1f)]
    [InlineData(750, MemoryState.ApproachingLimit, 25f)]
    [InlineData(900, MemoryState.Critical, 10f)]
    [InlineData(1500, MemoryState.Critical, 0f)]
    public void The_process_memory_against_the_budget_gives_the_state_and_the_share_left(long usedMB, MemoryState state, float available)
    {
        var advice = new ProcessMemoryAdvice(1000, () => usedMB * MB);
        Assert.True(advice.Init());
        Assert.Equal(state, advice.GetMemoryState());
        Assert.Equal(available, advice.GetAvailableMemoryPercentage(), 3);
        Assert.Equal(1000, advice.TotalMemoryMB);
    }

    [Fact]
    public void A_budget_of_0_or_memory_that_cannot_be_read_leaves_the_service_unusable()
    {
        using var host = new HeadlessHost();
        Assert.False(new ProcessMemoryAdvice(0).Init());
        // The reader's exception must not escape: Init answers false and the state reads Unknown.
        var unreadable = new ProcessMemoryAdvice(1000, () => throw new PlatformNotSupportedException());
        Assert.False(unreadable.Init());
        Assert.Equal(MemoryState.Unknown, unreadable.GetMemoryState());
    }

    [Fact]
    public void The_running_process_reads_as_using_some_memory()
    {
        var advice = new ProcessMemoryAdvice();
        Assert.True(advice.Init());
        // A reading of zero bytes would leave 100 percent, so the 99.9 ceiling rejects it.
        Assert.InRange(advice.GetAvailableMemoryPercentage(), 0f, 99.9f);
    }

    [Theory]
    [InlineData(null, ProcessMemoryAdvice.DefaultBudgetMB)]
    [InlineData("", ProcessMemoryAdvice.DefaultBudgetMB)]
    [InlineData("512", 512)]
    [InlineData("0", ProcessMemoryAdvice.DefaultBudgetMB)]
    [InlineData("-4", ProcessMemoryAdvice.DefaultBudgetMB)]
    [InlineData("lots", ProcessMemoryAdvice.DefaultBudgetMB)]
    public void The_budget_comes_from_the_environment_when_it_names_a_number_of_MB(string? text, int expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, MemoryAdvice.Budget(text));
    }
}
