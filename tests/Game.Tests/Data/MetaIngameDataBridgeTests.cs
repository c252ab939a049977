/*
 * Checks the static store that carries chosen boosters and play counts between the menus and a
 * level. Its state belongs to the class and outlives a test, so each test clears its part before
 * using it and again at the end.
 */
namespace Bistro.Tests.Data;

public class MetaIngameDataBridgeTests
{
    [Fact]
    public void APreLevelBoosterIsChosenOnceAndAClearDropsTheList()
    {
        MetaIngameDataBridge.ClearPregameBoosterList();
        // With no list, asking and removing must neither throw nor create one: it is still null
        // afterwards.
        Assert.False(MetaIngameDataBridge.PreGameBoosterContains(BoostType.Rainbow));
        MetaIngameDataBridge.RemovePreGameBooster(BoostType.Rainbow);
        Assert.Null(MetaIngameDataBridge.PreGameBoosterList);

        Assert.True(MetaIngameDataBridge.AddPreGameBooster(BoostType.Rainbow));
        Assert.False(MetaIngameDataBridge.AddPreGameBooster(BoostType.Rainbow));
        Assert.True(MetaIngameDataBridge.AddPreGameBooster(BoostType.Stripes));
        MetaIngameDataBridge.RemovePreGameBooster(BoostType.Stripes);

        // Removing the second booster leaves the list with the first; only a clear brings it back
        // to null.
        Assert.Equal([BoostType.Rainbow], MetaIngameDataBridge.PreGameBoosterList!);
        MetaIngameDataBridge.ClearPregameBoosterList();
        Assert.Null(MetaIngameDataBridge.PreGameBoosterList);
    }

    [Fact]
    public void DestroyedPiecesCountUnderTheirKindOrPlainColourAndBoosterUsesAddUp()
    {
        MetaIngameDataBridge.ClearItemsCollectionData();

        MetaIngameDataBridge.UpdateLevelItemsDestroyed(2, ItemsTypes.NONE);
        MetaIngameDataBridge.UpdateLevelItemsDestroyed(2, ItemsTypes.NONE);
        // A piece with a kind counts under that kind alone, so colour 3 gets no entry. Pieces of
        // kind NONE count by colour.
        MetaIngameDataBridge.UpdateLevelItemsDestroyed(3, ItemsTypes.RAINBOW);
        MetaIngameDataBridge.UpdateBoosterUsed(BoostType.Hand, 1);
        MetaIngameDataBridge.UpdateBoosterUsed(BoostType.Hand, 2);

        Assert.Equal(new Dictionary<int, int> { [2] = 2 }, MetaIngameDataBridge.ColorItemsDestroyed);
        Assert.Equal(new Dictionary<ItemsTypes, int> { [ItemsTypes.RAINBOW] = 1 }, MetaIngameDataBridge.GameItemsDestroyed);
        Assert.Equal(3, MetaIngameDataBridge.BoostersUsed[BoostType.Hand]);
        MetaIngameDataBridge.ClearItemsCollectionData();
        Assert.Empty(MetaIngameDataBridge.ColorItemsDestroyed);
        Assert.Empty(MetaIngameDataBridge.GameItemsDestroyed);
        Assert.Empty(MetaIngameDataBridge.BoostersUsed);
    }
}
