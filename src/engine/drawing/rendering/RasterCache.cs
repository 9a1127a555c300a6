namespace Keel;

/// <summary>The rasters of one renderer. Beyond its budget it drops those that have gone unused the longest.</summary>
internal sealed class RasterCache : IDisposable
{
    private readonly Dictionary<RasterKey, Raster> m_Rasters = [];
    private long m_Frame;

    public long Bytes { get; private set; }

    /// <summary>How many rasters have been made so far.</summary>
    public int Made { get; private set; }

    public Raster? Find(in RasterKey key)
    {
        if (m_Rasters.TryGetValue(key, out var raster))
            raster.LastUse = m_Frame;
        return raster;
    }

    public Raster Get(in RasterKey key)
    {
        if (Find(key) is { } found)
            return found;

        var raster = m_Rasters[key] = new Raster(key) { LastUse = m_Frame };
        Bytes += raster.Bytes;
        Made++;
        return raster;
    }

    /// <summary>What the frame showed is kept even beyond the budget, since the next would only make it again.</summary>
    public void EndFrame(long budgetBytes)
    {
        while (Bytes > budgetBytes && FindStalest() is { } stalest)
        {
            m_Rasters.Remove(stalest.Key);
            Bytes -= stalest.Bytes;
            stalest.Dispose();
        }

        m_Frame++;
    }

    public void Dispose()
    {
        foreach (var raster in m_Rasters.Values)
            raster.Dispose();
        m_Rasters.Clear();
        Bytes = 0;
    }

    private Raster? FindStalest()
    {
        Raster? stalest = null;
        foreach (var raster in m_Rasters.Values)
        {
            if (raster.LastUse < (stalest?.LastUse ?? m_Frame))
                stalest = raster;
        }

        return stalest;
    }
}
