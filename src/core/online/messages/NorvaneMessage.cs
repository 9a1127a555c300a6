using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>What one device tells the others of its room. Field names and their order are the wire format.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class NorvaneMessage(NorvaneMessage.EMESSAGETYPE type)
{
    /// <summary>The code of the room event that carries a message.</summary>
    public enum EMESSAGETYPE
    {
        CHANGE_COMMANDER = 0,
        ENTER_HEAD_TO_HEAD = 1,
        TOGGLE_READY = 2,
        LOBBY_INFO = 3,
        FLEET_DEPLOY_START_GAME = 4,
        DO_ACTION = 5,
        REMATCH = 6,
        LM_APP_CONNECT = 7,
        LM_LOBBY_INFO = 8,
        LM_UPDATE_SYNC_STATE = 9,
        LM_APP_HOST = 10,
        LM_CHANGE_ARENA = 11,
        LM_CHANGE_COMMANDER = 12,
        LM_LOBBY_READY = 13,
        LM_START_GAME = 14,
        LM_REMATCH = 15,
        SET_FIRST_PLAYER = 16,
        LM_SET_HOST_DISPLAY_NAME = 17,
    }

    [JsonProperty] private readonly byte m_MessageType = (byte)type;
    [JsonProperty] private readonly double m_Timestamp = 0;

    public byte MessageType => m_MessageType;
    public double TimeStamp => m_Timestamp;
}
