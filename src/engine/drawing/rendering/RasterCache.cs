using System.Diagnostics;

namespace Keel;

/// <summary>
/// The rasters of one renderer. Beyond its budget it drops those that have gone unused the longest. Those wanted ahead are made on a
/// spare core, newest first, since what was foreseen last is mostly what shows first; a frame that wants one before then makes it.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>Ten seconds at 60 frames a second.</summary>
    private const int PreparedFrames = 600;

    private readonly Dictionary<RasterKey, Raster> m_Rasters = [];
    private readonly Dictionary<Sprite, List<Raster>> m_BySprite = [];

    // Shared with the spare core, under its own lock.
    private readonly List<Raster> m_Ahead = [];
    private bool m_IsPaintingAhead;
    private bool m_IsDisposed;
    private int m_MadeAhead;
    private long m_Frame;

    public long Bytes { get; private set; }

    /// <summary>How many rasters have been made so far, on a frame or ahead of it.</summary>
    public int Made { get; private set; }

    /// <summary>How many of them a frame made itself without their having been foreseen, which only the code can change.</summary>
    public int Unforeseen { get; private set; }

    /// <summary>
    /// How many foreseen ones a frame made itself or waited for, since the spare core had not finished them: on a busy machine it
    /// comes round later.
    /// </summary>
    public int Late { get; private set; }

    /// <summary>
    /// How long frames spent on those, making them or waiting for the spare core to finish them, in <see cref="Stopwatch"/> ticks:
    /// time that a busy machine adds, since at rest the spare core is there first.
    /// </summary>
    public long LateTicks { get; private set; }

    /// <summary>How many of them the spare core made before a frame wanted them.</summary>
    public int MadeAhead => Volatile.Read(ref m_MadeAhead);

    /// <summary>Whether rasters wanted ahead are still to be made.</summary>
    public bool IsPaintingAhead
    {
        get
        {
            lock (m_Ahead)
                return m_IsPaintingAhead;
        }
    }

    public Raster? Find(in RasterKey key)
    {
        if (!m_Rasters.TryGetValue(key, out var raster))
            return null;
        raster.LastUse = m_Frame;
        return Painted(raster);
    }

    /// <summary>
    /// A raster of the same sprite and gradient, plain or of the wanted wash, whose size <paramref name="fits"/> the wanted one; the
    /// largest, since it loses least when scaled.
    /// </summary>
    public Raster? FindStandIn(in RasterKey wanted, Func<RasterKey, RasterKey, bool> fits)
    {
        Raster? best = null;
        foreach (var raster in m_BySprite.GetValueOrDefault(wanted.Sprite) ?? [])
        {
            var key = raster.Key;
            if (key.Gradient == wanted.Gradient && (key.Wash == Wash.None || key.Wash == wanted.Wash)
                && fits(key, wanted) && raster.Bytes > (best?.Bytes ?? 0))
                best = raster;
        }

        best?.LastUse = m_Frame;
        return best;
    }

    /// <summary>
    /// Makes a raster that is to show soon, and keeps it for a while even beyond the budget: the frames until it shows would otherwise
    /// drop it first, having never shown it.
    /// </summary>
    public void Prepare(in RasterKey key)
    {
        if (!m_Rasters.TryGetValue(key, out var raster))
        {
            raster = Add(key);
            raster.IsForeseen = true;
            lock (m_Ahead)
            {
                m_Ahead.Add(raster);
                if (!m_IsPaintingAhead)
                {
                    m_IsPaintingAhead = true;
                    Task.Factory.StartNew(PaintAhead, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
                }
            }
        }

        raster.LastUse = Math.Max(raster.LastUse, m_Frame + PreparedFrames);
    }

    public Raster Get(in RasterKey key) => Find(key) ?? Painted(Add(key));

    /// <summary>
    /// What the frame showed is kept even beyond the budget, since the next would only make it again. What is prepared is kept too,
    /// but only while all together stay within twice the budget, so that a screen which foresees too much cannot hold it all.
    /// </summary>
    public void EndFrame(long budgetBytes)
    {
        while (Bytes > budgetBytes && FindStalest(spareForeseen: Bytes <= 2 * budgetBytes) is { } stalest)
        {
            m_Rasters.Remove(stalest.Key);
            var ofSprite = m_BySprite[stalest.Key.Sprite];
            ofSprite.Remove(stalest);
            if (ofSprite.Count == 0)
                m_BySprite.Remove(stalest.Key.Sprite);
            Bytes -= stalest.Bytes;
            stalest.Dispose();
        }

        m_Frame++;
    }

    /// <summary>Waits until the spare core has made every raster wanted ahead.</summary>
    public void FinishPaintingAhead()
    {
        while (IsPaintingAhead)
            Thread.Sleep(1);
    }

    public void Dispose()
    {
        lock (m_Ahead)
        {
            m_IsDisposed = true;
            m_Ahead.Clear();
        }

        foreach (var raster in m_Rasters.Values)
            raster.Dispose();
        m_Rasters.Clear();
        m_BySprite.Clear();
        Bytes = 0;
    }

    private Raster Add(in RasterKey key)
    {
        var raster = m_Rasters[key] = new Raster(key) { LastUse = m_Frame };
        if (!m_BySprite.TryGetValue(key.Sprite, out var ofSprite))
            m_BySprite[key.Sprite] = ofSprite = [];
        ofSprite.Add(raster);
        Bytes += raster.Bytes;
        Made++;
        return raster;
    }

    /// <summary>Makes the pixels on this frame, or waits for the spare core to finish them, unless they are there.</summary>
    private Raster Painted(Raster raster)
    {
        if (!raster.IsPainted)
        {
            var start = Stopwatch.GetTimestamp();
            raster.PaintAhead();
            if (raster.IsForeseen)
            {
                Late++;
                LateTicks += Stopwatch.GetTimestamp() - start;
            }
            else
            {
                Unforeseen++;
            }
        }

        return raster;
    }

    private void PaintAhead()
    {
        while (true)
        {
            Raster next;
            lock (m_Ahead)
            {
                if (m_Ahead.Count == 0 || m_IsDisposed)
                {
                    m_IsPaintingAhead = false;
                    return;
                }

                next = m_Ahead[^1];
                m_Ahead.RemoveAt(m_Ahead.Count - 1);
            }

            // One that was dropped unshown, or that a frame made first, needs nothing. One that cannot be made fails again on the
            // frame that draws it, which reports it.
            try
            {
                if (next.PaintAhead())
                    Interlocked.Increment(ref m_MadeAhead);
            }
            catch (Exception) when (!m_IsDisposed)
            {
            }
        }
    }

    /// <summary>The raster unused the longest, other than what this frame drew; a prepared one only when it need not be spared.</summary>
    private Raster? FindStalest(bool spareForeseen)
    {
        Raster? stalest = null;
        foreach (var raster in m_Rasters.Values)
        {
            var spared = raster.LastUse == m_Frame || (spareForeseen && raster.LastUse > m_Frame);
            if (!spared && raster.LastUse < (stalest?.LastUse ?? long.MaxValue))
                stalest = raster;
        }

        return stalest;
    }
}
