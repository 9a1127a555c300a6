/*
 * Keeps one data directory for its whole life and puts one TestHost after another on it, each with
 * new hands, monkey and watchdog. Step starts the game again if it has ended, lets the monkey
 * decide, plays the movement that is due, advances the game and then inspects it. Code that reads
 * Sight needs the host's scope, which Step holds and Ask opens for questions from outside. The
 * trail and the matches outlast restarts, and feed the report and the description of a fault.
 */
using System.Diagnostics;
using Norvane.Harness;
using Norvane.Rate;
using Norvane.UI.MenuSystem;
using Orl.Storage;

namespace Norvane.Lab.Soak;

/// <summary>One installation of the game with a monkey at it. A game that is quit, or whose window is closed, starts again.</summary>
internal sealed class MonkeyDevice : IDisposable
{
    private const double DrawChance = 0.004;
    private const double RatingChance = 0.2;
    /// <summary>
    /// The chance is scaled by the length of the frame: at 1/20 s it is 1 in 48000 for each step,
    /// so closes are as frequent in game time at any frame rate.
    /// </summary>
    private const float MeanSecondsBetweenCloses = 2400;
    private const float SecondsBetweenLooks = 1.5f;
    private const int TrailLength = 8;

    /// <summary>
    /// The first size stands twice and so gets half of the launches.
    /// </summary>
    private static readonly Resolution[] s_Windows = [new(320, 180), new(320, 180), new(240, 180), new(420, 180)];

    private readonly string m_DataDirectory = Directory.CreateTempSubdirectory("norvane-monkey-").FullName;
    private readonly TestServer m_Server;
    private readonly Temper m_Temper;
    private readonly Random m_Random;
    private readonly Func<string?> m_ReadCode;
    private readonly List<(float Time, string Place)> m_Trail = [];
    private readonly HashSet<string> m_Matches = [];
    private (Hands Hands, Monkey Monkey, Watchdog Watchdog) m_Sitting;
    private string m_ErrorOrigin = "";
    private float m_Time;
    private float m_LastLook;

    public MonkeyDevice(TestServer server, Temper temper, int seed, Func<string?> readCode)
    {
        (m_Server, m_Temper, m_Random, m_ReadCode) = (server, temper, Chance.Seeded(seed), readCode);
        // Launch reads the fields set above, so it has to come last.
        Host = Launch();
    }

    public TestHost Host { get; private set; }

    /// <summary>The screens and the kinds of match that the monkey has been in.</summary>
    public IEnumerable<string> Visited => m_Trail.Select(step => step.Place).Concat(m_Matches);

    public string? Code => Ask(static () => Sight.Code);

    /// <summary>
    /// The button must also be within reach, so a main menu that lies under a popup does not count,
    /// nor does one reached while a gesture is still being played.
    /// </summary>
    public bool IsHome => !m_Sitting.Hands.AreBusy && Ask(static () =>
        Sight.Place == nameof(MainMenu) && Sight.ShownControls().Exists(control =>
            control.Node.Name == "SinglePlayerButton" && Sight.IsWithinReach(control)));

    public void Step(float seconds, bool headsHome)
    {
        // On the way home no window is closed at random, but a game that has exited is still
        // started again. This comes before the scope is entered, so that the scope belongs to the
        // new host.
        if (Host.Engine.ExitCode is not null || (!headsHome && m_Random.Happens(seconds / MeanSecondsBetweenCloses)))
            Relaunch();

        using var scope = Host.Enter();
        if (headsHome)
            m_Sitting.Monkey.HeadHome();
        else
            m_Sitting.Monkey.Play();
        // Comes after the decision, so a gesture begins in the very frame in which it was chosen,
        // and before the game advances, so that the frame sees it.
        m_Sitting.Hands.Move();

        m_Time += seconds;
        Host.Leap(seconds);
        // Draws about one frame in 250 and drops the picture at once.
        if (m_Random.Happens(DrawChance))
            Host.Renderer.Capture(Host.Resolution.Width, Host.Resolution.Height).Dispose();
        Inspect();

        // An answer that came a frame sooner or later, as the machine's load had it, would keep a run from being replayed.
        SpinWait.SpinUntil(() => !Host.Engine.HasBackgroundWork);
        m_Server.Settle();
    }

    public void Photograph(string path)
    {
        // A window of 320 by 180 gives a picture of 1280 by 720. The host keeps the larger size,
        // so this belongs at the end of a run.
        Host.AllowError();
        Host.Resolution = new Resolution(Host.Resolution.Width * 4, Host.Resolution.Height * 4);
        Host.Screenshot(path);
    }

    public override string ToString()
    {
        var screens = Ask(static () => string.Join(" > ", MenuManager.Existing?.OpenMenus.Select(menu => menu.GetType().Name) ?? []));
        var trail = string.Join(", ", m_Trail.TakeLast(TrailLength).Select(step => $"{step.Place} {step.Time:0.00}"));
        return $"{m_Temper.Errand} at {m_Time:0.00} s: {screens}\n    came by {trail}{m_ErrorOrigin}";
    }

    public void Dispose()
    {
        try
        {
            m_Server.Remove(Host);
        }
        finally
        {
            // The directory goes even if removing the host throws.
            Directory.Delete(m_DataDirectory, recursive: true);
        }
    }

    private TestHost Launch(string? invitation = null)
    {
        var host = m_Server.Add(new TestHost(m_Random.Next(), m_DataDirectory) { Resolution = m_Random.Pick(s_Windows) });

        // A drawn room code can be taken. The game reports that as an error, and draws another.
        host.AllowError("GameIdAlreadyExists");
        var hands = new Hands(host.Engine.Input);
        m_Sitting = (hands, new Monkey(hands, m_Temper, m_Random, m_ReadCode), new Watchdog());
        // Attached before the game is launched, so that errors during the start are noted as well.
        host.Engine.Logs.Written += NoteOrigin;
        host.Settings[nameof(AppController.STORE_URL)] = "https://store.example";
        host.Launch(new LaunchOptions { JoinCode = invitation });

        // The two wins that it takes to be asked for a rating seldom fit into a run.
        using var scope = host.Enter();
        if (m_Random.Happens(RatingChance))
            PersistentStorage.SetInt(RateController.SHOW_RATE_POPUP_KEY, 1);
        return host;
    }

    /// <summary>An error without an exception does not say which call led to it.</summary>
    private void NoteOrigin(LogEntry entry)
    {
        if (entry is { Level: LogLevel.Error, Exception: null })
            m_ErrorOrigin = $"\n    last error\n{new StackTrace(skipFrames: 1)}";
    }

    private void Relaunch()
    {
        // Read while the old host is still there, because the question goes to the devices in turn
        // and may reach this one.
        var invitation = m_ReadCode();
        m_Server.Remove(Host);
        // The entry also makes the next inspection record the screen again, even if it is the same
        // as before the restart.
        m_Trail.Add((m_Time, "Restart"));
        Host = Launch(invitation);
    }

    private void Inspect()
    {
        if (m_Trail is not [.., var last] || last.Place != Sight.Place)
        {
            m_Trail.Add((m_Time, Sight.Place));
            if (Sight.Match is { m_Started: true } match)
                m_Matches.Add($"{match.GameModifiers.Variation}Match");
        }

        // The log is read and emptied at every step, so an entry is judged once, whereas the
        // closer look below waits for at least 1.5 s to pass.
        foreach (var entry in Host.Log)
            Watchdog.Read(entry);
        Host.ClearLog();

        if (m_Time - m_LastLook < SecondsBetweenLooks)
            return;
        m_Sitting.Watchdog.Look(m_Time - m_LastLook);
        m_LastLook = m_Time;
    }

    private T Ask<T>(Func<T> question)
    {
        // Scopes can nest here: a monkey that wants a room code asks other devices in the middle
        // of its own device's step.
        using var scope = Host.Enter();
        return question();
    }
}
