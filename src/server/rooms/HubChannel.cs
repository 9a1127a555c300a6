/*
 * Queues the notices for one connection and drains them on the thread pool, one send at a time.
 * Post adds under the lock and starts SendBacklog only when no sender is running; SendBacklog then
 * takes notices until the queue is empty. A backlog over the limit or a failed send aborts the
 * connection.
 */
using Microsoft.AspNetCore.SignalR;

namespace Norvane.Server;

/// <summary>Sends one connection's notices in order, so that a client that reads slowly holds up nobody else.</summary>
internal sealed class HubChannel(HubCallerContext connection, IClientProxy client, int maxBacklogBytes, ILogger log)
    : IPeerChannel, IThreadPoolWorkItem
{
    private const int NoticeBytes = 256;

    private readonly Lock m_Lock = new();
    private readonly Queue<RoomNotice> m_Backlog = new();
    private int m_BacklogBytes;
    private bool m_IsSending;

    public void Post(RoomNotice notice)
    {
        lock (m_Lock)
        {
            m_BacklogBytes += SizeOf(notice);
            if (m_BacklogBytes > maxBacklogBytes)
            {
                // The count stays over the limit, so nothing after this gap is ever sent.
                m_BacklogBytes = maxBacklogBytes;
                m_Backlog.Clear();
                Close();
                return;
            }

            m_Backlog.Enqueue(notice);
            if (m_IsSending)
                return;
            m_IsSending = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: true);
    }

    public void Close() => connection.Abort();

    void IThreadPoolWorkItem.Execute() => _ = SendBacklog();

    private async Task SendBacklog()
    {
        try
        {
            while (TakeNext() is { } notice)
                await client.SendAsync(RoomProtocol.NoticeMethod, notice);
        }
        catch (Exception error)
        {
            log.LogWarning(error, "Could not send to a client; closing its connection.");
            Close();
        }
    }

    private RoomNotice? TakeNext()
    {
        lock (m_Lock)
        {
            // The flag is cleared under the lock that Post takes, so a notice queued just after
            // the queue was found empty starts a new sender instead of being stranded.
            m_IsSending = m_Backlog.TryDequeue(out var notice);
            if (notice is not null)
                m_BacklogBytes -= SizeOf(notice);
            return notice;
        }
    }

    /// <summary>
    /// An event with a payload of 1000 counts as 1256, any other notice as 256.
    /// </summary>
    private static int SizeOf(RoomNotice notice) => NoticeBytes + (notice is RoomNotice.Event relayed ? relayed.Payload.Length : 0);
}
