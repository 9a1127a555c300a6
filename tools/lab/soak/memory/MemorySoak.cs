using System.CommandLine;
using Norvane.Data;
using Norvane.Harness;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Soak;

/// <summary>Plays match after match through the real screens of one game, and compares what it holds on the main menu before and after.</summary>
internal static class MemorySoak
{
    private const int FramesBetweenPictures = 400;

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "How many matches to measure.", DefaultValueFactory = _ => 50 };
        var command = new Command("memory", "Plays many matches in one run, and measures what they leave behind.") { matches };
        command.SetAction(given => Run(given.GetValue(matches)));
        return command;
    }

    private static int Run(int matches)
    {
        using var server = new TestServer();
        using var host = server.Add(new TestHost()).WithMainScene();
        host.AwaitScreen<MainMenu>();
        host.Scene.Add(new Onlooker(host));
        var (commanders, arenas) = (DataStore.ListPossibleCommanders().ToArray(), DataStore.ListPossibleArenas().ToArray());

        // Pools and caches fill once, so every commander and arena has been played before the first measurement.
        var warmUp = Math.Max(commanders.Length, arenas.Length);
        Footprint? before = null;
        for (var match = 0; match < warmUp + matches; match++)
        {
            if (match == warmUp)
                before = Footprint.Of(host);
            var mode = match >= warmUp && match % 4 == 0 ? EGameMode.Classic : EGameMode.Commanders;
            var road = new SoloRoad { Mode = mode, Commander = commanders[match % commanders.Length], Arena = arenas[match % arenas.Length] };
            Play(host, road, forfeits: match % 5 == 2);
            server.Settle();
            host.ClearLog();
        }

        Report.Figure("soak.memory_matches", matches);
        return Footprint.Of(host).ReportGrowthSince(before ?? Footprint.Of(host), matches) ? 1 : 0;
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
        host.RunUntil(() => host.FindShown(name)?.Get<Selectable>() is { } button && Sight.IsWithinReach(button), what: $"'{name}' is in reach");
        host.Run(0.5f);
        host.Click(name);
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
