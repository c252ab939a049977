namespace Bistro.Platform;

/// <summary>What the person sees of a Facebook login: it covers the game and answers the account chosen.</summary>
public interface IFacebookLoginFlow
{
    /// <summary>The account the person logged in with; null when they cancelled.</summary>
    Task<FacebookAccount?> ShowLoginAsync(IReadOnlyList<string> permissions);
}
