using System.CommandLine;
using System.Runtime.InteropServices;
using Norvane.Data;
using Norvane.Harness;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Soak;

/// <summary>Plays many matches through the real screens, and compares what the game holds on the main menu before and after.</summary>
internal static class MemorySoak
{
    private const int FramesBetweenPictures = 400;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// How much each kind of memory may grow over the last half of the matches. Rasters are native and resident memory too, but how
    /// many the cache keeps depends on the last screens drawn, so they are judged apart from the rest of each.
    /// </summary>
    private static readonly (string Name, Func<Footprint, double> Measure, double MostMb)[] s_MostGrowth =
    [
        // Clean runs of 50 matches grew by -0.6 to 1.3 MB (32 runs).
        ("managed", static footprint => footprint["managed_mb"], 3),

        // Clean runs: the same in every run of one build, as the screens drawn last are always the same (-13.3, -9.8 and -11.8 MB
        // in three builds, 32 runs); the first half grew by about 7 MB. A cache that never lets go: 1886 MB.
        ("raster", static footprint => footprint["raster_mb"], 20),

        // Clean runs: -6.5 to -1.3 MB (32 runs). A native buffer of 1 MB kept by each match: 22.6 MB.
        ("native_besides_raster", static footprint => footprint["native_mb"] - footprint["raster_mb"], 10),

        // Clean runs: -4.6 to 1.6 MB (10 runs, 6 of them beside a build); while the pools kept the pages of freed rasters, -7.4 to
        // 11.6 MB (9 runs). The same native buffer: 22.5 MB.
        ("resident_besides_raster", static footprint => footprint["resident_mb"] - footprint["raster_mb"], 10),
    ];

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "How many matches to measure.", DefaultValueFactory = _ => 50 };
        var leak = new Option<int>("--plant-leak-mb") { Hidden = true };
        var nativeLeak = new Option<int>("--plant-native-leak-mb") { Hidden = true };
        var command = new Command("memory", "Plays many matches in one run, and measures what they leave behind.")
        {
            matches, leak, nativeLeak,
        };
        command.SetAction(given => Run(given.GetValue(matches), given.GetValue(leak), given.GetValue(nativeLeak)));
        return command;
    }

    /// <param name="leakMb">What each match adds to one buffer that the game keeps, to show that a leak which no count of
    /// objects sees still fails the soak.</param>
    /// <param name="nativeLeakMb">The same, in native memory that is written and never freed, as pixels that nobody disposes.</param>
    private static int Run(int matches, int leakMb, int nativeLeakMb)
    {
        // So that the resident size follows the rasters that are kept, rather than which pages of freed ones the pools still hold.
        NativeHeap.GiveLargeBlocksOwnPages();
        using var server = new TestServer();
        using var host = server.Add(new TestHost()).WithMainScene();
        host.AwaitScreen<MainMenu>();
        host.Scene.Add(new Onlooker(host));
        var (commanders, arenas) = (DataStore.ListPossibleCommanders().ToArray(), DataStore.ListPossibleArenas().ToArray());
        var played = 0;
        var planted = Engine.Local<PlantedLeak>();

        // Pools and caches fill once, so every commander and arena has been played before the first measurement.
        var before = MeasureAfter(Math.Max(commanders.Length, arenas.Length));
        var midway = MeasureAfter(matches / 2);
        var after = MeasureAfter(matches - (matches / 2));

        Report.Figure("soak.memory_matches", played);
        foreach (var (first, middle, last) in before.Figures.Zip(midway.Figures, after.Figures))
        {
            Report.Figure($"soak.memory_{first.Name}_before", first.Value);
            Report.Figure($"soak.memory_{middle.Name}_midway", middle.Value);
            Report.Figure($"soak.memory_{last.Name}_after", last.Value);
        }

        // A leak grows in both halves, by an object in every few matches at least.
        var leaks = after.Objects.Keys
            .Where(type => Math.Min(midway.Count(type) - before.Count(type), after.Count(type) - midway.Count(type)) > matches / 8)
            .ToList();
        var census = new Census(host.Engine);
        foreach (var type in leaks)
            Console.Error.WriteLine($"{type.Name} grew from {before.Count(type)} to {after.Count(type)}: {census.WhatHolds(type)}");
        Report.Figure("soak.memory_leaks", leaks.Count);

        var grown = 0;
        foreach (var (name, measure, mostMb) in s_MostGrowth)
        {
            var growth = measure(after) - measure(midway);
            Report.Figure($"soak.{name}_growth_mb", growth);
            // A figure that could not be read is not a number, and fails: it proves nothing.
            if (!(growth <= mostMb))
            {
                grown++;
                Console.Error.WriteLine(double.IsNaN(growth)
                    ? $"{name.Replace('_', ' ')} memory could not be read."
                    : $"{name.Replace('_', ' ')} memory grew by {growth:0.#} MB over the last {matches - (matches / 2)} matches, "
                        + $"more than {mostMb} MB.");
            }
        }

        return leaks.Count == 0 && grown == 0 ? 0 : 1;

        Footprint MeasureAfter(int more)
        {
            for (var end = played + more; played < end; played++)
            {
                var mode = played >= commanders.Length && played % 4 == 0 ? EGameMode.Classic : EGameMode.Commanders;
                var (commander, arena) = (commanders[played % commanders.Length], arenas[played % arenas.Length]);
                Play(host, new SoloRoad { Mode = mode, Commander = commander, Arena = arena }, forfeits: played % 5 == 2);
                server.Settle();
                host.ClearLog();
                if (leakMb > 0)
                    planted.Bytes = new byte[planted.Bytes.Length + (leakMb * Megabyte)];
                if (nativeLeakMb > 0)
                    planted.Keep(nativeLeakMb * Megabyte);
            }

            return Footprint.Of(host);
        }
    }

    private static void Play(TestHost host, SoloRoad road, bool forfeits)
    {
        var player = road.ToMatch(host);
        player.PassTurn();
        if (forfeits)
        {
            // In the middle of a sequence, whose effects then never come to their own end.
            player.PlayMove(static cell => cell.ship is not null);
            Click(host, "PauseButton");
            Click(host, "Forfeit");
            Click(host, "YesButton");
        }
        else
        {
            player.PlayToEnd(static cell => cell.ship is not null);
            Click(host, "ContinueButton");
            Click(host, "MainMenuButton");
        }

        host.AwaitScreen<MainMenu>();
        host.Run(5);
    }

    /// <summary>Waits for a button that bounces in.</summary>
    private static void Click(TestHost host, string name)
    {
        host.RunUntil(() => host.FindShown(name)?.Get<Selectable>() is { } button && Sight.IsWithinReach(button), what: name);
        host.Run(0.5f);
        host.Click(name);
    }

    /// <summary>Memory that grows with every match, held by the engine as a leak of the game's would be.</summary>
    private sealed class PlantedLeak
    {
        private const int Page = 4096;

        private readonly List<nint> m_Native = [];

        public byte[] Bytes { get; set; } = [];

        /// <summary>Takes native memory and writes to each of its pages, which only then become resident.</summary>
        public void Keep(int bytes)
        {
            var native = Marshal.AllocHGlobal(bytes);
            for (var offset = 0; offset < bytes; offset += Page)
                Marshal.WriteByte(native, offset, 1);
            m_Native.Add(native);
        }
    }

    /// <summary>Draws a full frame now and then, since most native memory is taken by drawing.</summary>
    private sealed class Onlooker(TestHost host) : Component
    {
        private Menu? m_LastSeen;

        protected override void OnFrameEnd()
        {
            var screen = MenuManager.Instance.IsAnimating() ? m_LastSeen : Sight.Top;
            if (screen != m_LastSeen || Clock.Frame % FramesBetweenPictures == 0)
                host.Renderer.Capture(host.Resolution.Width, host.Resolution.Height).Dispose();
            m_LastSeen = screen;
        }
    }
}
