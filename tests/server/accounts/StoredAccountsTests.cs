using System.Text.Json;
using Microsoft.Data.Sqlite;
using Norvane.Protocol;

namespace Norvane.Server.Tests;

/// <summary>
/// The accounts file of an earlier server, beside a description of what it holds: one player, logged in from a device and linked
/// to a social account, with the data that the game uploaded. Later servers open it to the same accounts, and write it alike.
/// </summary>
public sealed class StoredAccountsTests : IDisposable
{
    private static readonly string s_Fixtures = Path.Combine(AppContext.BaseDirectory, "accounts", "fixtures");
    private static readonly Contents s_Described =
        JsonSerializer.Deserialize<Contents>(File.ReadAllText(Path.Combine(s_Fixtures, "accounts.json")), JsonSerializerOptions.Web)!;

    private readonly string m_Folder = Directory.CreateTempSubdirectory("norvane-server-").FullName;
    private readonly LoopbackWeb m_Verifier = new();

    public void Dispose()
    {
        m_Verifier.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public async Task AnEarlierAccountsFileOpensToTheSameAccountsAndData()
    {
        // The name is the one in operators' folders, not the code's constant.
        File.Copy(Path.Combine(s_Fixtures, "accounts.db"), Path.Combine(m_Folder, "accounts.db"));
        await using var server = await Start();
        using BackendCaller device = new(server.Urls[0]), social = new(server.Urls[0]);

        var login = await device.Login(s_Described.DeviceId);
        var socialLogin = await social.Ask<LoginResult>(Routes.SocialLogin, new SocialRequest("token"));

        Assert.Equal((s_Described.PlayerId, false), (login.PlayerId, login.NewlyCreated));
        Assert.Equal((s_Described.PlayerId, false), (socialLogin.PlayerId, socialLogin.NewlyCreated));
        Assert.Equal(s_Described.Data, await device.Read([.. s_Described.Data.Keys]));
    }

    [Fact]
    public async Task TodaysServerWritesTheSameTablesAndRowsForTheSameAccountsClockAndDraws()
    {
        await using (var server = await Start(new FixedTime(), Draws(seed: 27)))
        {
            using var caller = new BackendCaller(server.Urls[0]);
            await caller.Login(s_Described.DeviceId);
            await caller.Ask<Empty>(Routes.WriteUserData, new KeyValues(s_Described.Data));
            await caller.Ask<Empty>(Routes.SocialLink, new SocialRequest("token"));
        }

        var fixture = Path.Combine(m_Folder, "earlier.db");
        File.Copy(Path.Combine(s_Fixtures, "accounts.db"), fixture);
        Assert.Equal(Dump(fixture), Dump(Path.Combine(m_Folder, "accounts.db")));
    }

    /// <summary>
    /// The journal mode, every table and index as declared, and every row with its columns' names, in the order stored. The pages
    /// themselves are the database library's, whose version they name, so they are not compared.
    /// </summary>
    private static string[] Dump(string file)
    {
        var path = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var connection = new SqliteConnection(path.ToString());
        connection.Open();
        List<string> lines = [.. Rows(connection, "PRAGMA journal_mode"), .. Rows(connection, "SELECT * FROM sqlite_master ORDER BY rowid")];
        using (var tables = connection.CreateCommand())
        {
            tables.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY rowid";
            using var names = tables.ExecuteReader();
            while (names.Read())
                lines.AddRange(Rows(connection, $"SELECT * FROM \"{names.GetString(0)}\" ORDER BY rowid"));
        }

        return [.. lines];
    }

    private static List<string> Rows(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
            rows.Add(string.Join(", ", Enumerable.Range(0, reader.FieldCount).Select(i => $"{reader.GetName(i)}={reader.GetValue(i)}")));
        return rows;
    }

    private async Task<GameServer> Start(TimeProvider? time = null, Func<int, bool, string>? draws = null)
    {
        var settings = new ServerSettings { SocialVerifierUrl = new Uri(m_Verifier.Serve("/", $$"""{"userId":"{{s_Described.SocialId}}"}""")) };
        return await GameServer.Start("http://127.0.0.1:0", m_Folder, settings, _ => { }, time, draws);
    }

    /// <summary>Hexadecimal digits from a seeded generator, in place of the server's random ids and tokens.</summary>
    private static Func<int, bool, string> Draws(int seed)
    {
        var random = new Random(seed);
        return (length, lowercase) =>
            string.Concat(Enumerable.Range(0, length).Select(_ => (lowercase ? "0123456789abcdef" : "0123456789ABCDEF")[random.Next(16)]));
    }

    private sealed record Contents(string DeviceId, string SocialId, string PlayerId, Dictionary<string, string> Data);

    private sealed class FixedTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);
    }
}
