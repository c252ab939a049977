namespace Bistro.Platform;

/// <summary>The service and error names of the realtime database's failures (raised as <see cref="BackendException"/>).</summary>
public static class DatabaseErrors
{
    public const string Service = "database";

    /// <summary>The caller is not the signed-in owner of the path, or the path is outside the users tree.</summary>
    public const string PermissionDenied = "PermissionDeniedError";
    /// <summary>The value is not one JSON text, or is too large.</summary>
    public const string InvalidValue = "InvalidValueError";
}
