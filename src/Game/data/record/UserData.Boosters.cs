using Bistro.Game.Base;

namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>
    /// Adds to the owned stack of a type that the boosters configuration lists; an unlisted type
    /// changes nothing. Boosters granted are saved even while the forced tutorial runs.
    /// </summary>
    public void AddBooster(BoostType boostType, int count)
    {
        if (!Configuration.IsBoosterListed(boostType)) return;
        var stack = FindBooster(boostType);
        if (stack == null) boostersOwned.Add(new BoostersCountData(boostType, Math.Max(0, count)));
        else stack.Count = Math.Max(0, stack.Count + count);
        SaveData(force: count > 0);
        BoosterCountUpdate?.Invoke(boostType, true);
    }

    /// <summary>Takes boosters from the owned stack, never below 0; nothing happens without a stack.</summary>
    public void RemoveBooster(BoostType boostType, int count)
    {
        var stack = FindBooster(boostType);
        if (stack == null) return;
        stack.Count = Math.Max(0, stack.Count - count);
        SaveData();
        BoosterCountUpdate?.Invoke(boostType, false);
    }

    /// <summary>The live record's count of the type, or 0.</summary>
    public static int BoosterQuantity(BoostType boostType) =>
        LocalDataManager.Instance?.UserData?.FindBooster(boostType)?.Count ?? 0;

    public int AllBoosterQuantity() => boostersOwned.Sum(stack => stack.Count);

    /// <summary>The live record's quantity of the item, or 0.</summary>
    public static int ItemQuantityInventory(int itemId) =>
        LocalDataManager.Instance?.UserData?.itemsOwned.FirstOrDefault(item => item.ItemId == itemId)?.Quantity ?? 0;

    public void ForceInvokeInventoryCb() => InventoryItemUpdateCallback?.Invoke();

    /// <summary>The owned stack of the type, or none.</summary>
    public BoostersCountData? FindBooster(BoostType boostType) => boostersOwned.FirstOrDefault(stack => stack.BoosterType == boostType);
}
