namespace Bistro.Game.Data;

/// <summary>A list of country codes that admits or excludes.</summary>
public class CountrySpecificToggle
{
    public List<string>? Countries;
    public bool Exclude;

    /// <summary>Every country without a list; otherwise the listed ones, or with <see cref="Exclude"/> the others.</summary>
    public bool IsCountryValid(string country)
    {
        if (Countries == null || Countries.Count == 0) return true;
        return Countries.Contains(country) != Exclude;
    }
}
