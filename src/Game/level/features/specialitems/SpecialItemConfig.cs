using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>One special-item generation rule of a level, keyed by kind and template index.</summary>
public sealed class SpecialItemConfig
{
    /// <summary>Percent chance that a new piece becomes this special item; 0 switches the rule off.</summary>
    public int genProb;
    /// <summary>Most on the board at once; 0 without limit.</summary>
    public int maxOnGrid;
    /// <summary>Most generated in the level; 0 without limit.</summary>
    public int maxTotal;
    public int prefabIndx;
    public int startAtLayer;
    public int startAtClr;
    /// <summary>The allowed columns as written; empty allows every column.</summary>
    public string genCols = "";
    public SpecialItemType type;
    /// <summary>The allowed columns, or null when every column is allowed.</summary>
    public List<int>? genColsList;
    public int totalGen;
    public int totalOnGrid;
}
