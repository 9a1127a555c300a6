namespace Norvane.Data;

// The store as a single file. The packer writes one asset for each descriptor instead, so there is no archive to open.
public static partial class DataStore
{
    public const string DATASTORE_OUTPUT_ARCHIVE = "DataStore.dat";

    /// <summary>Which bytes of the archive hold the asset of a logical path.</summary>
    public readonly record struct ArchiveEntry(string path, long start, long length);

    public static void LoadArchive() { }
}
