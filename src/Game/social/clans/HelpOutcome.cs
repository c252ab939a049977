namespace Bistro.Game.Social;

/// <summary>How a help for a clan mate's life request ended.</summary>
public enum HelpOutcome
{
    Sent,
    /// <summary>The player's own request, or one already helped.</summary>
    NotAllowed,
    /// <summary>Ten helps were given in this clock hour.</summary>
    HourlyLimit,
    /// <summary>The server refused the help or could not be reached.</summary>
    Failed,
}
