using Orl.Storage;

namespace Norvane.Data;

/// <summary>Makes the profile durable between frames, once for all the saves of a frame, and when the game closes.</summary>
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

    public void Dispose() => Flush();

    private void Flush()
    {
        if (m_Pending)
            PersistentStorage.Save();
        m_Pending = false;
    }
}
