/*
 * Wraps SignalR's JSON protocol and narrows what may come in; writing and version checks pass
 * straight through. TryParseMessage lets the inner parser read first, then accepts its result,
 * waits for more bytes or throws.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;

namespace Norvane.Server;

/// <summary>The JSON hub protocol, except that anything our client would not send ends the connection instead of being skipped.</summary>
internal sealed class StrictHubProtocol : IHubProtocol
{
    private readonly JsonHubProtocol m_Json = new(Options.Create(new JsonHubProtocolOptions
    {
        PayloadSerializerOptions = ProtocolJson.Default.Options,
    }));

    public string Name => m_Json.Name;
    public int Version => m_Json.Version;
    public TransferFormat TransferFormat => m_Json.TransferFormat;

    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        // The parser advances input, so the length before it tells an incomplete message, where
        // nothing was consumed, from one it read and skipped.
        var length = input.Length;
        if (!m_Json.TryParseMessage(ref input, binder, out message) && input.Length == length)
            return false;

        // A skipped message is null here and therefore throws. An invocation needs exactly one
        // RoomRequest, no streams and no id, so the client cannot ask for a result.
        return message is PingMessage or CloseMessage or InvocationMessage { InvocationId: null, StreamIds: null, Arguments: [RoomRequest] }
            ? true
            : throw new InvalidDataException("The message is not a room request.");
    }

    public bool IsVersionSupported(int version) => m_Json.IsVersionSupported(version);

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => m_Json.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => m_Json.GetMessageBytes(message);
}
