using Newtonsoft.Json;

namespace Orl.Probo;

/// <summary>One step of a test plan.</summary>
public class ProboAction(string typeId, string description, bool syncWithOtherDevices, ProboAction.ETargetDevices targetDevices)
{
    public const string TYPE_ID = "NA";

    /// <summary>Which of a plan's devices take a step.</summary>
    public enum ETargetDevices
    {
        All,
        FirstDeviceOnly,
        AllButFirstDevice,
        FirstDeviceOnlyOnThisPlatform,
        AllButFirstDeviceOnThisPlatform,
    }

    [JsonProperty("m_TypeId")]
    public string TypeId => typeId;

    public string Description => description;

    /// <summary>Whether the step is complete only once every device has got through it.</summary>
    public bool SyncWithOtherDevices => syncWithOtherDevices;

    public ETargetDevices TargetDevices => targetDevices;
}
