using Norvane.Harness;

namespace Norvane.Lab.Soak;

/// <summary>What a game holds at one moment, after a full collection.</summary>
internal sealed record Footprint(Engine Engine, (string Name, double Value)[] Figures, Dictionary<Type, int> Objects)
{
    private const double Megabyte = 1 << 20;

    public static Footprint Of(TestHost host)
    {
        (string, double)[] counts = Count(host.Engine, out var objects);

        // The first collection only runs the finalizers that free native memory.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        (string, double)[] sizes =
        [
            ("managed_mb", GC.GetTotalMemory(forceFullCollection: false) / Megabyte),
            ("native_mb", (Environment.WorkingSet - GC.GetGCMemoryInfo().TotalCommittedBytes) / Megabyte),
            ("raster_mb", host.Renderer.RasterBytes / Megabyte),
        ];
        return new Footprint(host.Engine, [.. counts, .. sizes], objects);
    }

    /// <summary>Prints both footprints, and what holds each kind of object that has grown by one in every second match or more.</summary>
    /// <returns>Whether there is such a kind.</returns>
    public bool ReportGrowthSince(Footprint before, int matches)
    {
        foreach (var (first, last) in before.Figures.Zip(Figures))
        {
            Report.Figure($"soak.memory_{first.Name}_before", first.Value);
            Report.Figure($"soak.memory_{last.Name}_after", last.Value);
        }

        var census = new Census(Engine);
        var leaks = Objects.Where(kind => kind.Value - before.Objects.GetValueOrDefault(kind.Key) > matches / 2).ToList();
        foreach (var (type, count) in leaks)
            Console.Error.WriteLine($"{type.Name} grew from {before.Objects.GetValueOrDefault(type)} to {count}: {census.WhatHolds(type)}");
        Report.Figure("soak.memory_leaks", leaks.Count);
        return leaks.Count > 0;
    }

    /// <summary>A function of its own, so that the census is garbage by the time that memory is measured.</summary>
    private static (string, double)[] Count(Engine engine, out Dictionary<Type, int> objects)
    {
        var census = new Census(engine);
        objects = census.CountByType();
        return
        [
            ("tree_nodes", engine.Root.SelfAndDescendants().Count()),
            ("held_nodes", census.Count<Node>()),
            ("routines", census.Count<Routine>()),
            ("tweens", census.Count<Tween>()),
            ("subscriptions", census.Count<Delegate>(static handler => handler.HasSingleTarget)),
            ("objects", census.Count<object>()),
        ];
    }
}
