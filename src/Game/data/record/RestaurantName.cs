using Bistro.Engine.Core;

namespace Bistro.Game.Data;

/// <summary>What a restaurant name that the player types must be to be kept: not blank, and text that the save stores unchanged.</summary>
public static class RestaurantName
{
    public const string EmptyId = "strNameEmpty";
    /// <summary>The reason for a name with a lone surrogate, which the save would store altered.</summary>
    public const string UnreadableId = "strNameUnreadable";

    /// <summary>The text id of the reason why the name cannot be kept; null when it can.</summary>
    public static string? Refusal(string? name) =>
        string.IsNullOrWhiteSpace(name) ? EmptyId
        : !WellFormedText.IsWellFormed(name) ? UnreadableId
        : null;
}
