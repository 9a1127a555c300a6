/*
 * Checks that preferences pass from one host to the next through a file in a temporary folder.
 * Disposing a host writes them out, so each test closes its first host before it looks at the
 * result.
 */
namespace Keel.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void ValuesAreFlushedAtExitAndKeepTheirTypes()
    {
        using (new TestHost(dataDirectory: m_Folder))
        {
            Preferences.SetInt("width", 1280);
            Preferences.SetString("language", "de");
        }

        using var next = new TestHost(dataDirectory: m_Folder);
        Assert.Equal((1280, "de"), (Preferences.GetInt("width"), Preferences.GetString("language")));
        // A stored text is not converted when it is read as a number: "language" holds "de", so
        // the fallback -1 comes back.
        Assert.Equal(-1, Preferences.GetInt("language", -1));
    }

    [Fact]
    public void ADamagedFileIsKeptAside()
    {
        var file = Path.Combine(m_Folder, "preferences.json");
        File.WriteAllText(file, "{ half");

        using (new TestHost(dataDirectory: m_Folder))
            Preferences.SetInt("width", 1280);

        Assert.Equal("{ half", File.ReadAllText(file + ".backup"));
    }
}
