/*
 * Marks one migration type as done; Completed stops a rerun.
 */
namespace Bistro.Game.Data;

public class ClientMigrationStatus
{
    public eClientMigrationType MigrationType;
    public bool Completed;
}
