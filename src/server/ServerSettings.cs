namespace Norvane.Server;

/// <summary>Everything that an operator can choose.</summary>
public sealed class ServerSettings
{
    public const string FileName = "server.json";
    public const string EnvironmentPrefix = "NORVANE_";

    /// <summary>The regions served, separated by commas. Players meet only within one; the first is for those who ask for none.</summary>
    public string Regions { get; set; } = "local";

    /// <summary>The country whose age of consent the age check applies.</summary>
    public string Country { get; set; } = "EU";

    public int ConsentAge { get; set; } = 16;

    /// <summary>Where a social token is posted to learn whose it is. Without one, social logins are refused.</summary>
    public Uri? SocialVerifierUrl { get; set; }

    /// <summary>Texts that every logged-in player may read.</summary>
    public Dictionary<string, string> TitleData { get; } = [];

    public ServerLimits Limits { get; set; } = new();

    /// <summary>Reads the settings file of a data folder, if it has one, and lets the environment override it.</summary>
    /// <exception cref="InvalidDataException">The file is not JSON, or a setting has a value that it cannot take.</exception>
    public static ServerSettings Load(string dataDirectory)
    {
        var sources = new ConfigurationBuilder();
        var path = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        if (File.Exists(path))
            sources.AddJsonFile(path);

        var settings = new ServerSettings();
        try
        {
            sources.AddEnvironmentVariables(EnvironmentPrefix).Build().Bind(settings);
        }
        catch (InvalidOperationException error)
        {
            throw new InvalidDataException(error.Message, error);
        }

        return settings;
    }
}
