namespace Norvane.Server;

/// <summary>Where data lives unless an option says otherwise. A server alone and one inside a game find the same accounts.</summary>
public static class DataFolders
{
    public static string Game => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Norvane");

    public static string ServerIn(string gameFolder) => Path.Combine(gameFolder, "server");
}
