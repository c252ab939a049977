using System.Data.Common;

namespace Bistro.Platform;

/// <summary>
/// Where the backend keeps its data: a database whose connections each request opens and closes,
/// already at the newest schema step. SQLite's file (<see cref="BackendDatabase"/>) is the default.
/// </summary>
public interface IBackendStorage
{
    DbConnection Open();
}
