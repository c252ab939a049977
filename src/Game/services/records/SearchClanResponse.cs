namespace Bistro.Game.Services;

/// <summary>The clans a search found.</summary>
public class SearchClanResponse
{
    public List<SearchClan>? clans;
}
