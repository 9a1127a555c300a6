namespace Orl.Platforms;

/// <summary>The desktop store build, which keeps one data folder for each user.</summary>
public abstract class SteamPlatform : Platform
{
    public override string GetDisplayName() => "<SteamNameHere>";

    protected override void _Init()
    {
        FileSystem.Application.persistentDataPath += "/" + GetUserId();
        FileSystem.Directory.CreateDirectory(FileSystem.Application.persistentDataPath);
        base._Init();
    }
}
