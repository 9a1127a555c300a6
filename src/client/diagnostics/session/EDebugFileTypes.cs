namespace Orl.Debugging;

/// <summary>What a file of a debug session holds.</summary>
public enum EDebugFileTypes
{
    DeviceLog,
    TrackFile,
    GameData,
    Screenshot,
    StructuredErrors,
    Benchmark,
    Debug,
}
