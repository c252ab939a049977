/*
 * Groups the six feature managers so that a level loader can fill them without knowing whether
 * they are private or shared. The parameterless constructor gives a check its own set, which
 * leaves the running game's managers untouched, while Shared wraps the static instances.
 */
namespace Bistro.Game.Level;

/// <summary>The feature managers one level load fills.</summary>
public sealed class LevelFeatures
{
    public ConveyorManager Conveyors { get; }
    public PartitionManager Partitions { get; }
    public PortalManager Portals { get; }
    public HiddenObjectManager HiddenObjects { get; }
    public LargeObstacleManager LargeObstacles { get; }
    public ItemGeneratorManager ItemGenerators { get; }

    /// <summary>Fresh managers of their own.</summary>
    public LevelFeatures() : this(new(), new(), new(), new(), new(), new()) { }

    public LevelFeatures(ConveyorManager conveyors, PartitionManager partitions, PortalManager portals,
                         HiddenObjectManager hiddenObjects, LargeObstacleManager largeObstacles, ItemGeneratorManager itemGenerators)
    {
        Conveyors = conveyors;
        Partitions = partitions;
        Portals = portals;
        HiddenObjects = hiddenObjects;
        LargeObstacles = largeObstacles;
        ItemGenerators = itemGenerators;
    }

    /// <summary>The run's single managers, created on first use and kept across level scenes.</summary>
    public static LevelFeatures Shared()
    {
        // Each Initialize call must come before its manager's inst is read below, because inst is
        // nullable and the "!" only silences the compiler.
        ConveyorManager.Initialize();
        PartitionManager.Initialize();
        PortalManager.Initialize();
        HiddenObjectManager.Initialize();
        LargeObstacleManager.Initialize();
        ItemGeneratorManager.Initialize();
        // The wrapper is new on every call, but the managers inside it are the static ones.
        return new LevelFeatures(ConveyorManager.inst!, PartitionManager.inst!, PortalManager.inst!,
            HiddenObjectManager.inst!, LargeObstacleManager.inst!, ItemGeneratorManager.inst!);
    }
}
