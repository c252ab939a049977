/*
 * Checks that a PerRun value written under one HeadlessHost holds until that host ends and reads
 * as its initial 7 under the next, although both use the same static field.
 */
namespace Bistro.Tests.Engine;

public class PerRunTests
{
    static readonly PerRun<int> counter = new(7);

    [Fact]
    public void A_value_lasts_for_its_run_and_reads_as_its_initial_value_in_the_next()
    {
        using (new HeadlessHost())
        {
            Assert.Equal(7, counter.Value);
            counter.Value = 12;
            Assert.Equal(12, counter.Value);
        }
        using (new HeadlessHost())
        {
            Assert.Equal(7, counter.Value);
        }
    }
}
