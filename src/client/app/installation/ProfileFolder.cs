namespace Norvane;

/// <summary>
/// The folder whose profile one running game has to itself. A game writes its profile whole, so two that shared one would undo each
/// other's progress: the first takes the data folder, and each further one a lasting sub-folder, "player2" and so on.
/// </summary>
public sealed class ProfileFolder : IDisposable
{
    private const string LockFile = "profile.lock";

    // The system lets go of it however the process ends, so a crash leaves no stale claim.
    private readonly FileStream? m_Lock;

    private ProfileFolder(string location, int player, bool isNew, FileStream? held) =>
        (Location, Player, IsNew, m_Lock) = (location, player, isNew, held);

    public string Location { get; }

    /// <summary>1 for the data folder itself.</summary>
    public int Player { get; }

    private bool IsNew { get; }

    public static ProfileFolder Claim(string dataDirectory)
    {
        for (var player = 1; ; player++)
        {
            var location = player == 1 ? dataDirectory : Path.Combine(dataDirectory, $"player{player}");
            var (lockFile, isNew) = (Path.Combine(location, LockFile), !Directory.Exists(location));
            try
            {
                Directory.CreateDirectory(location);
                var held = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                return new ProfileFolder(location, player, isNew, held);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A folder that takes no lock takes no save either, which the first attempt at one reports.
                if (failure is UnauthorizedAccessException || !File.Exists(lockFile))
                    return new ProfileFolder(location, player, isNew, held: null);
            }
        }
    }

    /// <summary>Tells the player of a further game where their usual profile has gone.</summary>
    public void Announce()
    {
        if (Player == 1)
            return;

        Log.Warning($"Another window is using your profile, so this one plays as player {Player}, with its own in {Location}.");
        if (IsNew)
            Notices.Post(ENotice.ExtraProfile);
    }

    public void Dispose() => m_Lock?.Dispose();
}
