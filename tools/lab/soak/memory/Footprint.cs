using Norvane.Harness;

namespace Norvane.Lab.Soak;

/// <summary>What a game holds at one moment, after a full collection.</summary>
internal sealed record Footprint((string Name, double Value)[] Figures, Dictionary<Type, int> Objects)
{
    private const double Megabyte = 1 << 20;

    public static Footprint Of(TestHost host)
    {
        var counts = TakeCensus(host.Engine, out var objects);

        // The first collection only runs the finalizers that free native memory.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreed();
        (string, double)[] sizes =
        [
            ("managed_mb", GC.GetTotalMemory(forceFullCollection: false) / Megabyte),
            ("native_mb", NativeHeap.BytesInUse / Megabyte),
            ("raster_mb", host.Renderer.RasterBytes / Megabyte),
            ("resident_mb", Environment.WorkingSet / Megabyte),
        ];
        return new Footprint([.. counts, .. sizes], objects);
    }

    public int Count(Type type) => Objects.GetValueOrDefault(type);

    public double this[string name] => Array.Find(Figures, figure => figure.Name == name).Value;

    /// <summary>A function of its own, so that the census is garbage by the time that memory is measured.</summary>
    private static (string, double)[] TakeCensus(Engine engine, out Dictionary<Type, int> objects)
    {
        var census = new Census(engine);
        objects = census.CountByType();
        return
        [
            ("tree_nodes", engine.Root.SelfAndDescendants().Count()),
            ("held_nodes", census.All<Node>().Count()),
            ("routines", census.All<Routine>().Count()),
            ("tweens", census.All<Tween>().Count()),
            ("subscriptions", census.All<Delegate>().Count(static handler => handler.HasSingleTarget)),
            ("objects", census.All<object>().Count()),
        ];
    }
}
