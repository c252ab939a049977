namespace Bistro.Platform;

/// <summary>
/// The app store's in-app review prompt: a review flow is requested first, then launched with what the request gave.
/// Either step fails by faulting its task.
/// </summary>
public interface IInAppReview
{
    Task<ReviewInfo> RequestReviewFlowAsync(CancellationToken cancellation = default);

    Task LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellation = default);
}

/// <summary>What a review-flow request gives, to launch that flow with.</summary>
public sealed record ReviewInfo(string FlowId);
