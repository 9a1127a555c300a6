using System.Collections.Concurrent;
using Orl.Storage.Serializers;

namespace Orl.Storage;

/// <summary>Keeps the store in one file, which always holds a complete record however the process ends.</summary>
public sealed class FilePersistentStorage(string targetLocation, Serializer<CustomPersistentStorage.SaveData> serializer)
    : CustomPersistentStorage(serializer)
{
    /// <summary>Set when the file may be somebody's only copy of a profile that this run has not loaded.</summary>
    private bool m_MustNotOverwrite;

    private bool m_WritesFail;

    // The writes behind, one at a time in order, the record waiting for the next of them, and how each went.
    private readonly Lock m_Queue = new();
    private readonly ConcurrentQueue<Exception?> m_WrittenBehind = new();
    private Task m_Writing = Task.CompletedTask;
    private byte[]? m_Queued;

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

        var bytes = Serializer.Serialize(m_SaveData);
        m_Writing.Wait();
        SettleWritesBehind();
        var failure = Write(bytes);
        if (failure is null)
            HasUnsavedChanges = false;
        Settle(failure);
    }

    /// <summary>
    /// Takes the record as it is now and writes it on a spare core, since the disk may take a frame or many to make it durable. Writes
    /// that queue up while one is under way become one, of the latest record.
    /// </summary>
    protected override void _SaveBehind()
    {
        if (m_MustNotOverwrite)
            return;

        SettleWritesBehind();
        var bytes = Serializer.Serialize(m_SaveData);
        HasUnsavedChanges = false;
        var engine = Engine.Current;
        lock (m_Queue)
        {
            var isQueued = m_Queued is not null;
            m_Queued = bytes;
            if (!isQueued)
                m_Writing = m_Writing.ContinueWith(_ => WriteQueued(engine), TaskScheduler.Default);
        }
    }

    protected override void _Close()
    {
        m_Writing.Wait();
        SettleWritesBehind();
        if (HasUnsavedChanges)
            _Save();
    }

    private Exception? Write(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(targetLocation, bytes);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return failure;
        }
    }

    private void WriteQueued(Engine engine)
    {
        byte[] bytes;
        lock (m_Queue)
        {
            bytes = m_Queued!;
            m_Queued = null;
        }

        m_WrittenBehind.Enqueue(Write(bytes));
        engine.Post(SettleWritesBehind);
    }

    /// <summary>Takes in how the writes behind went, on the engine's thread. What failed to be written is still to be saved.</summary>
    private void SettleWritesBehind()
    {
        while (m_WrittenBehind.TryDequeue(out var failure))
        {
            if (failure is not null)
                HasUnsavedChanges = true;
            Settle(failure);
        }
    }

    /// <summary>Logs and tells a failure once while it lasts.</summary>
    private void Settle(Exception? failure)
    {
        if (failure is null || m_WritesFail)
        {
            m_WritesFail = failure is not null;
            return;
        }

        m_WritesFail = true;
        Log.Error($"FilePersistentStorage: couldn't write Save at {targetLocation}. Exception was {failure.Message}");
        OnFailure?.Invoke(EFailure.Unwritable, Path.GetDirectoryName(Path.GetFullPath(targetLocation))!);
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
