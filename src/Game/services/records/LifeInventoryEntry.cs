/*
 * Holds one sent life as plain fields, with a copy constructor that duplicates all three, so
 * either object can change alone.
 */
namespace Bistro.Game.Services;

/// <summary>One life sent by a player.</summary>
public class LifeInventoryEntry
{
    public string senderName = "";
    public long playerId;
    public string lifeId = "";

    public LifeInventoryEntry() { }

    public LifeInventoryEntry(LifeInventoryEntry other)
    {
        senderName = other.senderName;
        playerId = other.playerId;
        lifeId = other.lifeId;
    }
}
