using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>The pictures and name ids of quest targets: colours, powerups and boosters; the first entry of a key wins.</summary>
public sealed class ItemsNamePicData
{
    public List<ColorsPicNameData> ColorItems = new();
    /// <summary>The art kit's UI picture shown for a target of any colour, or null.</summary>
    public string? AnyColorTemplate;
    public List<ItemsTypePicNameData> PowerupTypeItems = new();
    /// <summary>The same for any powerup.</summary>
    public string? AnyItemTemplate;
    public List<BoostTypePicNameData> BoostTypeItems = new();
    /// <summary>The same for any booster.</summary>
    public string? AnyBoostTemplate;

    public ColorsPicNameData? Color(int colorId) => ColorItems.FirstOrDefault(c => c.ColorId == colorId);
    public ItemsTypePicNameData? Powerup(ItemsTypes item) => PowerupTypeItems.FirstOrDefault(p => p.Item == item);
    public BoostTypePicNameData? Booster(BoostType booster) => BoostTypeItems.FirstOrDefault(b => b.Booster == booster);
}
