namespace Bistro.Platform;

/// <summary>
/// The server service "IndexingService". The database's indexes come with its schema steps, so
/// both requests only confirm them, and only to an administrator.
/// </summary>
sealed class IndexingService(IBackendStorage database)
{
    public const string Name = "IndexingService";

    public string Call(ServiceCall call)
    {
        if (call.Operation is not ("CreateIndexesOnPlayerStorageObject" or "CreateIndexesOnClanStorage"))
            throw new BackendException(Name, BackendErrors.OperationNotAvailable, call.Operation);
        call.Arguments.Expect(0);
        call.RequireAdministrator(database);
        return "true";
    }
}
