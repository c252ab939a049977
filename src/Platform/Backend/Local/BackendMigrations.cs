namespace Bistro.Platform;

/// <summary>
/// The backend database's schema steps, oldest first. A feature that needs new tables appends a
/// step with the next version; a step is never changed once released.
/// </summary>
public static class BackendMigrations
{
    public static IReadOnlyList<BackendMigration> All { get; } =
    [
        new(1, "accounts, sessions, players and content", """
            CREATE TABLE users (id INTEGER PRIMARY KEY AUTOINCREMENT, created_ms INTEGER NOT NULL);
            CREATE TABLE logins (login TEXT PRIMARY KEY, user_id INTEGER NOT NULL);
            CREATE INDEX logins_by_user ON logins (user_id);
            CREATE TABLE sessions (token_hash BLOB PRIMARY KEY, user_id INTEGER NOT NULL, created_ms INTEGER NOT NULL);
            CREATE INDEX sessions_by_user ON sessions (user_id);
            CREATE TABLE players (user_id INTEGER PRIMARY KEY, display_name TEXT NOT NULL, country TEXT NOT NULL,
                                  is_hacker INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE content (id TEXT PRIMARY KEY, json TEXT NOT NULL);
            """),
        new(2, "administrators, news and protected player statistics", """
            ALTER TABLE users ADD COLUMN is_admin INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE news (topic_id TEXT PRIMARY KEY, json TEXT NOT NULL);
            CREATE TABLE player_stats (user_id INTEGER NOT NULL, name TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (user_id, name));
            """),
    ];
}
