using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// One piece on the board, on exactly one <see cref="Square"/> at a time: its kind, its colour and the
/// neighbourhood queries. Matching, swapping, destruction and falling act on these fields.
/// </summary>
public sealed partial class Item : Component
{
    /// <summary>Colour of a piece that has not chosen one yet.</summary>
    public const int NoColor = -1;

    public Square? square;
    public ItemsTypes currentType = ItemsTypes.NONE;
    public ItemsTypes nextType = ItemsTypes.NONE;
    public ItemsTypes debugType;
    public int COLOR = NoColor;
    public int specifiedCol = -1;
    public float fallDelay;
    public ItemGenFrom genFrom;
    public int startAtClr;
    public int startAtLayer;
    public int matchClr = -1;
    public int computeFP_LastSteppedAtId = -1;
    public bool falling, boost, justCreatedItem, bGeneratdFromLevelItems, bHideOnStart, appeared;
    public bool bGenColorOnStart = true;
    public bool bDestroyed;
    public SpriteRenderer? sprRenderer;

    public int color { get => COLOR; set => COLOR = value; }
    public ItemsTypes NextType { get => nextType; set => nextType = value; }

    protected override void Start()
    {
        if (bGenColorOnStart) GenColor(NoColor, false, false);
        if (nextType != ItemsTypes.NONE)
        {
            currentType = debugType = nextType;
            nextType = ItemsTypes.NONE;
            ShowLook();
            if (square != null) transform.localPosition = square.PiecePosition(0);
        }
        else if (currentType == ItemsTypes.NONE) DecidePlusN();
        SetAppeared();
        if (bHideOnStart) RendererEnable(false);
    }

    /// <summary>True for a plain piece of that colour; powerups never match by colour.</summary>
    public bool MatchesColor(int colour) => currentType == ItemsTypes.NONE && COLOR == colour;

    public void OnCombined() => matchClr = COLOR;

    /// <summary>Sets the colour and, for a plain piece, its look.</summary>
    public void SetColor(int colour)
    {
        COLOR = colour;
        if (currentType == ItemsTypes.NONE) ShowLook();
    }

    /// <summary>Shows the look of the current kind and colour.</summary>
    public void ShowLook()
    {
        if (sprRenderer == null) return;
        sprRenderer.sprite = ItemLooks.Sprite(COLOR, currentType, startAtLayer, SpecialColor);
        sprRenderer.color = ItemLooks.IsNeutral(COLOR, currentType) ? ItemLooks.NeutralTint : Color.white;
    }

    public void RendererEnable(bool show)
    {
        if (sprRenderer != null) sprRenderer.enabled = show;
    }

    public static bool IsTypePowerup(ItemsTypes type) => ItemKinds.IsTypePowerup(type);
    public static bool IsIngredientOrSpecial(ItemsTypes type) => ItemRanks.IsIngredientOrSpecial(type);
    public static int GetItemTypeRank(ItemsTypes type) => ItemRanks.GetItemTypeRank(type);
    public static ItemsTypes GetTypeFromStr(string text) => ItemKinds.GetTypeFromStr(text);
    public static int ColorToPowerupItemIndex(int colour) => 0;
}
