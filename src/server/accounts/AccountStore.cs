/*
 * Keeps player accounts in a database and turns a device secret or a social id into a session
 * token. Both login methods pass their own SQL to Login, which finds or creates the account and
 * has OpenSession issue the token. Authenticate later maps that token to the account id, which
 * Link, Read and Write accept without checking it. Each operation runs its statements inside one
 * Database.Transact call.
 */
using System.Net;
using System.Security.Cryptography;
using Transaction = Norvane.Server.Database.Transaction;

namespace Norvane.Server;

/// <summary>Accounts, their sessions and their data. Device ids and session tokens are kept only as hashes.</summary>
/// <param name="drawHex">Draws the ids and tokens, as <see cref="RandomNumberGenerator.GetHexString(int, bool)"/> does.</param>
internal sealed class AccountStore(Database database, ServerSettings settings, TimeProvider time, Func<int, bool, string> drawHex)
{
    private const int PlayerIdLength = 16;
    private const int SessionsPerAccount = 8;
    private const long SessionSeconds = 24 * 60 * 60;

    private readonly ServerLimits m_Limits = settings.Limits;
    private readonly ClientAllowances m_NewAccounts = new(settings.Limits.NewAccounts, time);

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public Task<LoginResult> LoginWithDevice(string deviceId, IPAddress client)
    {
        if (!Secrets.IsWellFormed(deviceId))
            throw new BackendException(EBackendError.InvalidRequest, "A device id is 64 lower-case hexadecimal digits.");

        return Login(
            "SELECT id FROM accounts WHERE device_hash = $0",
            "INSERT INTO accounts (device_hash, id) VALUES ($0, $1)",
            Secrets.Hash(deviceId),
            client);
    }

    public Task<LoginResult> LoginWithSocialId(string socialId, IPAddress client) =>
        Login("SELECT id FROM accounts WHERE social_id = $0", "INSERT INTO accounts (social_id, id) VALUES ($0, $1)", socialId, client);

    /// <summary>The account that a session token stands for.</summary>
    public Task<string> Authenticate(string token) => database.Transact(db =>
        db.Text("SELECT account FROM sessions WHERE token_hash = $0 AND expires > $1", Secrets.Hash(token), Now)
        ?? throw new BackendException(EBackendError.NotAuthenticated, "Log in first."));

    public Task<Empty> Link(string account, string socialId) => database.Transact(db =>
    {
        // Tested first, so linking the same social id twice reports AccountAlreadyLinked, not that
        // another player has it.
        if (db.Text("SELECT social_id FROM accounts WHERE id = $0", account) is not null)
            throw new BackendException(EBackendError.AccountAlreadyLinked, "This player already has a social account.");
        if (db.Text("SELECT id FROM accounts WHERE social_id = $0", socialId) is not null)
            throw new BackendException(EBackendError.LinkedAccountAlreadyClaimed, "That social account belongs to another player.");

        db.Execute("UPDATE accounts SET social_id = $0 WHERE id = $1", socialId, account);
        return new Empty();
    });

    public Task<KeyValues> Read(string account, string[] keys)
    {
        CheckKeys(keys);
        return database.Transact(db =>
        {
            var found = new Dictionary<string, string>();
            foreach (var key in keys)
            {
                // A key without a stored value is left out of the answer, and a repeated key
                // appears once.
                if (db.Text("SELECT value FROM user_data WHERE account = $0 AND key = $1", account, key) is { } value)
                    found[key] = value;
            }

            return new KeyValues(found);
        });
    }

    /// <summary>Sets the given keys and leaves the account's other keys as they are.</summary>
    public Task<Empty> Write(string account, IReadOnlyDictionary<string, string> data)
    {
        CheckKeys([.. data.Keys]);
        // The declared type does not stop a null value at run time, so it is refused before the
        // transaction begins.
        if (data.Values.Any(value => value is null))
            throw new BackendException(EBackendError.InvalidRequest, "Every value must be a text.");

        return database.Transact(db =>
        {
            foreach ((var key, var value) in data)
                db.Execute("INSERT OR REPLACE INTO user_data (account, key, value) VALUES ($0, $1, $2)", account, key, value);

            // Totals are taken after the writes, so a replaced value counts once, at its new size.
            // This relies on Transact undoing the writes when the exception leaves it. Size is in
            // stored bytes, not characters, because of the cast to BLOB.
            var keys = db.Number("SELECT count(*) FROM user_data WHERE account = $0", account);
            var bytes = db.Number("SELECT sum(length(CAST(value AS BLOB))) FROM user_data WHERE account = $0", account);
            return keys <= m_Limits.UserDataKeys && bytes <= m_Limits.UserDataBytes
                ? new Empty()
                : throw new BackendException(EBackendError.StorageLimitExceeded, "That is more data than one player may keep.");
        });
    }

    /// <summary>
    /// Both SQL texts take the identity as $0, and createSql takes the new account id as $1. A
    /// known identity skips both limits below, so existing players can still log in when the server
    /// accepts no new accounts.
    /// </summary>
    private Task<LoginResult> Login(string findSql, string createSql, string identity, IPAddress client) => database.Transact(db =>
    {
        var known = db.Text(findSql, identity);
        var account = known ?? drawHex(PlayerIdLength, false);
        if (known is null)
        {
            if (!m_NewAccounts.TrySpend(client))
                throw new BackendException(EBackendError.TooManyRequests, "Too many new accounts from this address.");
            // Compares the highest rowid, not a row count: with a limit of 100, creation is
            // refused once rowid 100 exists.
            if (db.Number("SELECT max(rowid) FROM accounts") >= m_Limits.Accounts)
                throw new BackendException(EBackendError.StorageLimitExceeded, "This server takes no more accounts.");
            db.Execute(createSql, identity, account);
        }

        return new LoginResult(account, OpenSession(db, account), NewlyCreated: known is null);
    });

    private string OpenSession(Transaction db, string account)
    {
        var token = Secrets.New(drawHex);
        // The expiry is fixed here and Authenticate does not extend it. A session opened at second
        // 1000 expires at 87400, and 87399 is the last second it is accepted.
        db.Execute("INSERT INTO sessions VALUES ($0, $1, $2)", Secrets.Hash(token), account, Now + SessionSeconds);
        // Runs after the insert so that the new session counts: the newest eight rows are skipped
        // and the rest deleted, so a ninth login drops the oldest. LIMIT -1 means no limit, and is
        // there because SQLite allows OFFSET only after LIMIT.
        db.Execute(
            "DELETE FROM sessions WHERE rowid IN (SELECT rowid FROM sessions WHERE account = $0 ORDER BY rowid DESC LIMIT -1 OFFSET $1)",
            account,
            SessionsPerAccount);
        return token;
    }

    private void CheckKeys(string[] keys)
    {
        if (keys.Length > m_Limits.UserDataKeys || !keys.All(RequestRules.IsName))
            throw new BackendException(EBackendError.InvalidRequest, "There are too many keys, or one is empty or too long.");
    }
}
