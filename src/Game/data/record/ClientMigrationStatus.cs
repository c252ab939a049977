namespace Bistro.Game;

public class ClientMigrationStatus
{
    public eClientMigrationType MigrationType;
    public bool Completed;
}
