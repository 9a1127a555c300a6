/*
 * Keeps one SQLite connection and lends it to one caller at a time. Transact waits for its turn,
 * opens the file if that has not yet succeeded, runs the caller's work in a transaction and
 * commits. Open creates the folder and the tables, and Transaction is the thin wrapper through
 * which work sends its SQL.
 */
using Microsoft.Data.Sqlite;

namespace Norvane.Server;

/// <summary>The server's SQLite file, opened on first use. A transaction is on the disk before it returns.</summary>
internal sealed class Database(string directory) : IDisposable
{
    public const string FileName = "accounts.db";

    /// <summary>
    /// Runs at each opening, so every statement must be harmless on a file that already has its
    /// tables. UNIQUE lets many rows hold NULL, so accounts may lack a device or a social id.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, device_hash TEXT UNIQUE, social_id TEXT UNIQUE);
        CREATE TABLE IF NOT EXISTS sessions (token_hash TEXT PRIMARY KEY, account TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_by_account ON sessions (account);
        CREATE TABLE IF NOT EXISTS user_data (account TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (account, key));
        """;

    private readonly SemaphoreSlim m_Turn = new(1);
    private SqliteConnection? m_Connection;

    /// <summary>Runs <paramref name="work"/> alone, and keeps all of its changes or, when it throws, none.</summary>
    public async Task<T> Transact<T>(Func<Transaction, T> work)
    {
        await m_Turn.WaitAsync();
        try
        {
            // When Open throws, the field stays null and the next call tries again.
            m_Connection ??= Open();
            using var transaction = m_Connection.BeginTransaction();
            // The work must finish before it returns, as the commit follows at once. It must not
            // call Transact, which would wait forever for the turn its own caller holds.
            var result = work(new Transaction(m_Connection));
            transaction.Commit();
            return result;
        }
        finally
        {
            m_Turn.Release();
        }
    }

    public void Dispose()
    {
        // Waits for a running transaction, so the connection is not closed beneath it.
        m_Turn.Wait();
        m_Connection?.Dispose();
        m_Turn.Release();
    }

    private SqliteConnection Open()
    {
        Directory.CreateDirectory(directory);
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(directory, FileName), Pooling = false };
        var connection = new SqliteConnection(file.ToString());
        try
        {
            connection.Open();
            // Runs outside any transaction, because SQLite cannot switch to WAL inside one.
            new Transaction(connection).Execute(Schema);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs statements whose values are the parameters <c>$0</c>, <c>$1</c> and so on.</summary>
    public readonly struct Transaction(SqliteConnection connection)
    {
        public void Execute(string sql, params ReadOnlySpan<object> values) => Scalar(sql, values);

        public string? Text(string sql, params ReadOnlySpan<object> values) => Scalar(sql, values) as string;

        /// <summary>
        /// No row, NULL and a stored 0 all give 0; a caller that must tell them apart needs another
        /// query.
        /// </summary>
        public long Number(string sql, params ReadOnlySpan<object> values) => Scalar(sql, values) as long? ?? 0;

        private object? Scalar(string sql, ReadOnlySpan<object> values)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue($"${i}", values[i]);
            return command.ExecuteScalar();
        }
    }
}
