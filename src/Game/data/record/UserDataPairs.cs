namespace Bistro.Game.Data;

/// <summary>
/// Typed key/value side store of the player record. Each list answers with its first pair whose
/// key matches (ordinal). Reading an absent key gives the default; writing replaces the value or
/// appends a pair and ignores the default. Writing does not save.
/// </summary>
public class UserDataPairs
{
    public List<BooleanDataPair> BooleanDataPairs = new();
    public List<StringDataPair> StringDataPairs = new();
    public List<IntDataPair> IntDataPairs = new();

    public bool this[string key, bool defaultValue]
    {
        get => Find(BooleanDataPairs, key, p => p.DataKey) is { } pair ? pair.DataValue : defaultValue;
        set
        {
            if (Find(BooleanDataPairs, key, p => p.DataKey) is { } pair) pair.DataValue = value;
            else BooleanDataPairs.Add(new BooleanDataPair { DataKey = key, DataValue = value });
        }
    }

    public string this[string key, string defaultValue]
    {
        get => Find(StringDataPairs, key, p => p.DataKey) is { } pair ? pair.DataValue : defaultValue;
        set
        {
            if (Find(StringDataPairs, key, p => p.DataKey) is { } pair) pair.DataValue = value;
            else StringDataPairs.Add(new StringDataPair { DataKey = key, DataValue = value });
        }
    }

    public int this[string key, int defaultValue]
    {
        get => Find(IntDataPairs, key, p => p.DataKey) is { } pair ? pair.DataValue : defaultValue;
        set
        {
            if (Find(IntDataPairs, key, p => p.DataKey) is { } pair) pair.DataValue = value;
            else IntDataPairs.Add(new IntDataPair { DataKey = key, DataValue = value });
        }
    }

    static T? Find<T>(List<T> pairs, string key, Func<T, string> keyOf) where T : class
    {
        foreach (var pair in pairs)
            if (string.Equals(keyOf(pair), key, StringComparison.Ordinal)) return pair;
        return null;
    }
}
