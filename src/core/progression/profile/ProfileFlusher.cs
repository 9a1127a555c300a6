using Orl.Storage;

namespace Norvane.Data;

/// <summary>
/// Makes the profile durable between frames, once for all the saves of a frame, on a spare core since the disk may hold it up for
/// many frames; and when the game closes, before it lets go.
/// </summary>
internal sealed class ProfileFlusher : IDisposable
{
    private bool m_Pending;

    public void RequestFlush()
    {
        if (m_Pending)
            return;

        m_Pending = true;
        Engine.Current.Post(Flush);
    }

    public void Dispose()
    {
        if (m_Pending)
            PersistentStorage.Save();
        m_Pending = false;
    }

    private void Flush()
    {
        if (m_Pending)
            PersistentStorage.SaveBehind();
        m_Pending = false;
    }
}
