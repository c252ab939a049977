/*
 * Pins where a ContextLocal value can be seen. A write follows the flow that made it and outlives
 * a disposed host, while a flow that did not inherit it, or a second host opened beside a live
 * one, reads the initial 7.
 */
namespace Bistro.Tests.Engine;

public class ContextLocalTests
{
    static readonly ContextLocal<int> counter = new(7);

    [Fact]
    public void A_game_value_lasts_for_its_flow_across_hosts_while_the_engines_state_starts_over()
    {
        using (var host = new HeadlessHost())
        {
            counter.Value = 12;
            host.Tick(5);
        }
        using (new HeadlessHost())
        {
            Assert.Equal(12, counter.Value);
            Assert.Equal(0, Time.frameCount);
        }
    }

    [Fact]
    public async Task Another_flow_and_a_second_host_beside_the_first_start_from_the_initial_value()
    {
        using var first = new HeadlessHost();
        counter.Value = 12;

        Task<int> inOtherFlow;
        // Suppressing the flow stops Task.Run from capturing this test's execution context, so the
        // worker reads 7 and not 12.
        using (ExecutionContext.SuppressFlow()) inOtherFlow = Task.Run(() => counter.Value);
        Assert.Equal(7, await inOtherFlow);

        using var second = new HeadlessHost();
        Assert.NotSame(first.Context, second.Context);
        Assert.Equal(7, counter.Value);
        // Entering the first host's context again brings back the 12 written there, so the second
        // host hid the value and did not overwrite it.
        using (first.Enter()) Assert.Equal(12, counter.Value);
    }
}
