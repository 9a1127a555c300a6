namespace Orl.Probo;

/// <summary>Something that the game asks of a runner outside it.</summary>
public record ProboRequest(ERequest Request, string Options);

/// <summary>Asks for a recording of the device's screen.</summary>
public sealed record ProboRecordVideoRequest : ProboRequest
{
    public ProboRecordVideoRequest(string path, int duration) : base(ERequest.RecordVideo, $"{path},{duration}")
    {
    }
}

/// <summary>What a runner can be asked for.</summary>
public enum ERequest
{
    RecordVideo,
}
