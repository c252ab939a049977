/*
 * An anonymous identity that has just a user id.
 */
namespace Bistro.Tests.Data;

sealed record TestUser(string UserId) : IIdentityUser
{
    public bool IsAnonymous => true;
    public IReadOnlyList<string> ProviderIds => [];
    /// <summary>
    /// The failure arrives through the task, when it is awaited.
    /// </summary>
    public Task<string> GetIdTokenAsync() => Task.FromException<string>(new NotSupportedException("A test user has no token."));
}
