namespace Norvane.Data;

/// <summary>How a match was set up.</summary>
public enum EVariation
{
    Solo,
    InviteFriend,
    Matchmaking,
    LocalMultiplayer,
}
