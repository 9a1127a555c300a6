using Newtonsoft.Json;
using Orl.Network;

namespace Norvane.Network;

/// <summary>Who really sent a message to whom, and so what the message may claim.</summary>
/// <param name="IsSharedScreen">The room is a shared screen's, whose match knows its players by seat rather than by user id.</param>
public readonly record struct MessageOrigin(NetworkPlayer Sender, string ReceiverId, bool IsSharedScreen)
{
    private const int RequestCode = -1;

    /// <summary>A player speaks only for themselves; only the master, who is the host, speaks for the room.</summary>
    /// <exception cref="JsonException">A player card inside the message cannot be read.</exception>
    public bool Permits(NorvaneMessage message) => message switch
    {
        ChangeCommanderMessage change => IsSender(change.PlayerId),
        EnterHeadToHeadMessage entry => IsSender(entry.HostId),
        ToggleReadyMessage ready => IsSender(ready.PlayerId),
        RematchMessage rematch => IsSender(rematch.PlayerId),
        LMRematchMessage rematch => IsSender(rematch.PlayerId),
        LobbyInfoMessage lobby => (lobby.HostId is null || IsSender(lobby.HostId)) && IsSender(IdOnCard(lobby.OppInfo)),
        DoActionMessage action => IsSharedScreen ? !IsSender(action.PlayerId) : action.PlayerId == ReceiverId,

        LMAppConnectMessage card => IsRequestOrReply(card.IsRequest, card.PlayerId),
        LMHostRequestMessage claim => IsRequestOrReply(claim.IsRequest, claim.PlayerId),
        LMChangeCommanderMessage change => IsRequestOrReply(change.IsRequest, change.PlayerId),
        LMLobbyReady ready => IsRequestOrReply(ready.RetCode == RequestCode, ready.PlayerId),
        LMChangeArenaMessage arena => arena.IsRequest || Sender.IsMasterClient,

        FleetDeployStartGameMessage => true,
        _ => Sender.IsMasterClient,
    };

    private bool IsSender(string? playerId) => playerId == Sender.UserId;

    private bool IsRequestOrReply(bool isRequest, string? playerId) => isRequest ? IsSender(playerId) : Sender.IsMasterClient;

    private static string? IdOnCard(string? card) => JsonConvert.DeserializeObject<Card>(card ?? "")?.Id;

    private sealed record Card([property: JsonProperty("m_Id")] string? Id);
}
