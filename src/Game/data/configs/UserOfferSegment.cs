namespace Bistro.Game.Data;

/// <summary>Who may get an offer.</summary>
public class UserOfferSegment
{
    public int MinLevel;
    public int MaxLevel;
    /// <summary>Empty for everybody, "spender" for every spender, or one spending bracket name.</summary>
    public string SpenderBrackets = "";
    public bool ExcludeNations;
    public List<string> Countries = new();
    /// <summary>Empty or "NONE" for every segment, else an <see cref="eUserSegment"/> name.</summary>
    public string UserSegment = "";
}
