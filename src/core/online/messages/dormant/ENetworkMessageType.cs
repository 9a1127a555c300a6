namespace Norvane.Network;

/// <summary>Whether a message holds one action or a match's whole history.</summary>
public enum ENetworkMessageType
{
    Action,
    ActionHistory,
}
