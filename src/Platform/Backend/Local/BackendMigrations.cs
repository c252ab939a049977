/*
 * Supplies the SQL that builds the backend's tables, as data that BackendMigrator.Migrate
 * executes. BackendDatabase passes this list when its caller gives no steps of its own. Migrate
 * compares each version with the highest one recorded in schema_version and runs only the later
 * steps, all in one transaction, so an edit to a step that a database has already applied never
 * reaches that database.
 */
namespace Bistro.Platform;

/// <summary>
/// The backend database's schema steps, oldest first. A feature that needs new tables appends a
/// step with the next version; a step is never changed once released.
/// </summary>
public static class BackendMigrations
{
    /// <summary>
    /// A step's version must be its index plus one, or CheckOrder throws before any SQL runs: after
    /// these six, the next is version 7. A database at version 4 gets steps 5 and 6; one at version
    /// 7 is refused, because the last entry sets the newest known version. Step 2's DEFAULT 0 lets
    /// the NOT NULL column be added to a table with rows and leaves existing users without
    /// administrator rights. The tables declare no foreign keys, so code that deletes a user must
    /// remove the dependent rows itself. The key and unique index of identity_links together allow
    /// one identity per provider account and one account per provider for an identity.
    /// </summary>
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
        new(3, "identity users, their provider links and sessions; the providers' local accounts", """
            CREATE TABLE identity_users (id TEXT PRIMARY KEY, created_ms INTEGER NOT NULL);
            CREATE TABLE identity_links (provider_id TEXT NOT NULL, provider_uid TEXT NOT NULL, identity_id TEXT NOT NULL,
                                         PRIMARY KEY (provider_id, provider_uid));
            CREATE UNIQUE INDEX identity_links_one_per_provider ON identity_links (identity_id, provider_id);
            CREATE TABLE identity_sessions (token_hash BLOB PRIMARY KEY, identity_id TEXT NOT NULL, created_ms INTEGER NOT NULL);
            CREATE INDEX identity_sessions_by_user ON identity_sessions (identity_id);
            CREATE TABLE provider_accounts (provider_id TEXT NOT NULL, account_id TEXT NOT NULL, display_name TEXT NOT NULL,
                                            created_ms INTEGER NOT NULL, PRIMARY KEY (provider_id, account_id));
            """),
        new(4, "realtime database documents", """
            CREATE TABLE realtime_documents (path TEXT PRIMARY KEY, json TEXT NOT NULL, updated_ms INTEGER NOT NULL);
            """),
        new(5, "Facebook accounts attached to backend users", """
            CREATE TABLE facebook_logins (facebook_id TEXT PRIMARY KEY, user_id INTEGER NOT NULL UNIQUE);
            """),
        new(6, "lives gifted by clan mates, waiting for their receiver", """
            CREATE TABLE gifted_lives (life_id TEXT PRIMARY KEY, user_id INTEGER NOT NULL, sender_id INTEGER NOT NULL,
                                       sender_name TEXT NOT NULL);
            CREATE INDEX gifted_lives_by_user ON gifted_lives (user_id);
            """),
    ];
}
