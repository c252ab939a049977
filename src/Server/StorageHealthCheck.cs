/*
 * Reports healthy when a connection opened from the storage answers a trivial query within five
 * seconds, and unhealthy when it fails in an expected way or time runs out.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Bistro.Server;

/// <summary>Readiness: the storage answers a query within a few seconds (on PostgreSQL, once it is reachable and migrated).</summary>
sealed class StorageHealthCheck(IBackendStorage storage) : IHealthCheck
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            // The open and the query block, so they run on a pool thread. WaitAsync ends only the
            // wait, by a TimeoutException caught below; cancellation is not caught.
            await Task.Run(() =>
            {
                using var db = storage.Open();
                db.Scalar("SELECT 1");
            }, cancellationToken).WaitAsync(Limit, cancellationToken);
            return HealthCheckResult.Healthy("the storage answers");
        }
        catch (Exception e) when (e is System.Data.Common.DbException or TimeoutException or IOException or InvalidOperationException)
        {
            return HealthCheckResult.Unhealthy("the storage does not answer");
        }
    }
}
