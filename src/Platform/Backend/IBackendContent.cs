namespace Bistro.Platform;

/// <summary>Content records published on the backend, by content id.</summary>
public interface IBackendContent
{
    /// <summary>The record's JSON; fails with "ContentNotFoundError" for an unknown id.</summary>
    Task<string> ResolveAsync(string contentId);
}
