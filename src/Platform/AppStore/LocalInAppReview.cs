using System.Globalization;

namespace Bistro.Platform;

/// <summary>
/// The in-app review of the desktop, which has no store to rate in: a request gives a flow of its own, and launching
/// it only notes the prompt in the log. A flow this client did not give, or one launched twice, is refused.
/// </summary>
public sealed class LocalInAppReview : IInAppReview
{
    readonly HashSet<string> requested = new(StringComparer.Ordinal);
    readonly object gate = new();
    int nextFlow;

    public Task<ReviewInfo> RequestReviewFlowAsync(CancellationToken cancellation = default)
    {
        cancellation.ThrowIfCancellationRequested();
        lock (gate)
        {
            var info = new ReviewInfo("review-" + (++nextFlow).ToString(CultureInfo.InvariantCulture));
            requested.Add(info.FlowId);
            return Task.FromResult(info);
        }
    }

    public Task LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellation = default)
    {
        cancellation.ThrowIfCancellationRequested();
        lock (gate)
            if (!requested.Remove(info.FlowId))
                return Task.FromException(new InvalidOperationException($"The review flow {info.FlowId} was not requested here or was launched already."));
        Log.Info("LocalInAppReview ---- the review prompt would show here; the desktop has no store to rate in.");
        return Task.CompletedTask;
    }
}
