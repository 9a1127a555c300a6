namespace Norvane.Network;

/// <summary>The stage of a shared-screen lobby.</summary>
public enum EMatchmakingSyncLM
{
    None,
    Connect,
    Arena,
    Commander,
    Deploy,
    Results,
}
