using System.Data.Common;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Bistro.Platform;

/// <summary>
/// Short forms of parameterised commands on a connection (inside its current transaction, if any).
/// Parameters are written "$name"; on a database other than SQLite they are sent as "@name".
/// </summary>
public static partial class SqliteCommands
{
    public static int Execute(this DbConnection db, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(this DbConnection db, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    public static List<T> Rows<T>(this DbConnection db, string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>Whether the connection is to SQLite, directly or through a pool's lease.</summary>
    public static bool IsSqlite(DbConnection db) => db is SqliteConnection or SqliteLease;

    static DbCommand Command(DbConnection db, string sql, (string Name, object? Value)[] parameters)
    {
        bool sqlite = IsSqlite(db);
        var command = db.CreateCommand();
        command.CommandText = sqlite ? sql : DollarParameter().Replace(sql, "@$1");
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = sqlite || !name.StartsWith('$') ? name : "@" + name[1..];
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    [GeneratedRegex(@"\$([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex DollarParameter();
}
