using Orl.Storage.Serializers;

namespace Orl.Storage;

/// <summary>Keeps the store in one file, which always holds a complete record however the process ends.</summary>
public sealed class FilePersistentStorage(string targetLocation, Serializer<CustomPersistentStorage.SaveData> serializer)
    : CustomPersistentStorage(serializer)
{
    /// <summary>Set when the file may be somebody's only copy of a profile that this run has not loaded.</summary>
    private bool m_MustNotOverwrite;

    private bool m_WritesFail;

    /// <summary>What can go wrong with the file.</summary>
    public enum EFailure
    {
        Damaged,
        Unreadable,
        Unwritable,
    }

    /// <summary>Told of a failure once it is logged, with the path to look at. One that lasts is logged and told once.</summary>
    public Action<EFailure, string>? OnFailure { get; init; }

    private string BackupLocation => targetLocation + "backup";

    protected override void _Init()
    {
        m_SaveData = new SaveData();
        m_MustNotOverwrite = false;
        HasUnsavedChanges = false;
        try
        {
            Load();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            m_MustNotOverwrite = true;
            Log.Error($"FilePersistentStorage: couldn't read Save at {targetLocation}. "
                + $"It is left untouched, and nothing is saved in this run. Exception was {failure.Message}");
            OnFailure?.Invoke(EFailure.Unreadable, targetLocation);
        }
    }

    protected override void _Save()
    {
        if (m_MustNotOverwrite)
            return;

        try
        {
            AtomicFile.Write(targetLocation, Serializer.Serialize(m_SaveData));
            HasUnsavedChanges = m_WritesFail = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (m_WritesFail)
                return;

            m_WritesFail = true;
            Log.Error($"FilePersistentStorage: couldn't write Save at {targetLocation}. Exception was {failure.Message}");
            OnFailure?.Invoke(EFailure.Unwritable, Path.GetDirectoryName(Path.GetFullPath(targetLocation))!);
        }
    }

    protected override void _Close()
    {
        if (HasUnsavedChanges)
            _Save();
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(targetLocation);
        }
        catch (Exception absence) when (absence is FileNotFoundException or DirectoryNotFoundException)
        {
            // A first run. File.Exists cannot tell: it also denies a file that we merely may not look at.
            return;
        }

        try
        {
            m_SaveData = Serializer.Deserialize(bytes) is { Ints: not null, Floats: not null, Strings: not null } record
                ? record
                : throw new InvalidDataException("The file holds no record.");
        }
        catch (Exception failure)
        {
            Log.Error($"FilePersistentStorage: couldn't deserialize Save at {targetLocation}. "
                + $"Backing up corrupt file to {BackupLocation}. Exception was {failure.Message}");
            File.Move(targetLocation, BackupLocation, overwrite: true);
            OnFailure?.Invoke(EFailure.Damaged, BackupLocation);
        }
    }
}
