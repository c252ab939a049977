using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;

namespace Bistro.Server;

/// <summary>
/// The server's rate limits, token buckets refused at once with 429 and Retry-After: every request
/// by its bearer (a player's session or token) or, without one, by its address; requests that make
/// a new account (<see cref="NewAccounts"/>) also by address.
/// </summary>
static class RateLimits
{
    /// <summary>The policy of the routes that make a new account.</summary>
    public const string NewAccounts = "new-accounts";

    public static IServiceCollection AddServerRateLimits(this IServiceCollection services, RequestLimits limits) =>
        services.AddRateLimiter(o =>
        {
            o.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(c => Endpoints.Bearer(c) is { } bearer
                ? RateLimitPartition.GetTokenBucketLimiter("p " + bearer, _ => Bucket(limits.PlayerBurst, limits.PlayerRequestsPerSecond, TimeSpan.FromSeconds(1)))
                : RateLimitPartition.GetTokenBucketLimiter("a " + AddressOf(c), _ => Bucket(limits.AddressBurst, limits.AddressRequestsPerSecond, TimeSpan.FromSeconds(1))));
            o.AddPolicy(NewAccounts, c => RateLimitPartition.GetTokenBucketLimiter(AddressOf(c),
                _ => Bucket(limits.NewAccountsBurst, limits.NewAccountsPerMinute, TimeSpan.FromMinutes(1))));
            o.OnRejected = async (rejected, cancelled) =>
            {
                rejected.HttpContext.Response.Headers.RetryAfter = Endpoints.RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
                await Results.Json(new BackendWire.Failure(BackendErrors.NetworkService, BackendErrors.TooManyRequests, null),
                    statusCode: StatusCodes.Status429TooManyRequests).ExecuteAsync(rejected.HttpContext);
            };
        });

    static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    static TokenBucketRateLimiterOptions Bucket(int burst, int perPeriod, TimeSpan period) => new()
    {
        TokenLimit = burst,
        TokensPerPeriod = perPeriod,
        ReplenishmentPeriod = period,
        QueueLimit = 0,
        AutoReplenishment = true,
    };
}
