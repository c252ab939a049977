namespace Bistro.Game.Data;

/// <summary>The status of each client migration of a record.</summary>
public class ClientMigrationsData
{
    public List<ClientMigrationStatus> MigrationStatusList = new();

    /// <summary>The first status of the type in list order, or null.</summary>
    public ClientMigrationStatus? FindStatus(int type)
    {
        foreach (var status in MigrationStatusList)
            if ((int)status.MigrationType == type) return status;
        return null;
    }
}
