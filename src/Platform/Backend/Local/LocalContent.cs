namespace Bistro.Platform;

/// <summary>Content records of a local context.</summary>
sealed class LocalContent(LocalBackendContext context) : IBackendContent
{
    public Task<string> ResolveAsync(string contentId) => context.Send(() => context.Server.ResolveContent(contentId));
}
