/*
 * Moves a server and its devices through the same game time in lockstep, with the run's seed
 * deciding tempers, device seeds, frame lengths and cuts. Play steps until the time is up, then
 * heads for the main menu and only there looks for leaks and server warnings. A failure on the way
 * is wrapped with the state of the devices while they still exist.
 */
using Norvane.Harness;

namespace Norvane.Lab.Soak;

/// <summary>One seed's run: a server, one to three devices from their first launch, and at last their way to the main menu.</summary>
internal sealed class MonkeyRun : IDisposable
{
    private const float LongestWayHome = 180;
    private const float MeanSecondsBetweenCuts = 1200;
    private const float ServerTick = 10;

    /// <summary>Mostly long frames, which keep the run short, with spells at a display's pace.</summary>
    private static readonly float[] s_FrameTimes = [1f / 60, 1f / 20, 1f / 20, 1f / 20, 1f / 15, 1f / 15, 1f / 10, 1f / 10];

    private readonly TestServer m_Server = new();
    private readonly List<MonkeyDevice> m_Devices = [];
    private readonly Random m_Random;
    private readonly Temper m_Temper;
    private readonly int m_Seed;
    private float m_Time;
    private float m_FrameTime;
    private float m_NextTick;

    public MonkeyRun(int seed)
    {
        m_Random = Chance.Seeded(seed);
        m_Seed = seed;
        m_Temper = Temper.Draw(m_Random);
        // Each device gets a seed drawn from the run's own, so a single number replays them all.
        foreach (var temper in m_Temper.WithCompany())
            m_Devices.Add(new MonkeyDevice(m_Server, temper, m_Random.Next(), CodeOnShow));
    }

    public string? PictureFolder { get; init; }

    public IEnumerable<string> Visited => m_Devices.SelectMany(device => device.Visited).Distinct();

    /// <summary>Throws at the first fault, saying where everybody was.</summary>
    public void Play(float seconds)
    {
        try
        {
            while (m_Time < seconds)
                Step(headsHome: false);
            GoHome();
            m_Devices.ForEach(static device => Watchdog.LookForLeaks(device.Host.Engine));
            if (m_Server.Warnings.FirstOrDefault() is { } warning)
                throw new InvalidOperationException($"The server logged: {warning}");
        }
        catch (Exception fault)
        {
            // Pictures are named after seed and device, such as 17-0.png for the first device of
            // seed 17.
            if (PictureFolder is not null)
                m_Devices.ForEach(device => device.Photograph(Path.Combine(PictureFolder, $"{m_Seed}-{m_Devices.IndexOf(device)}.png")));
            throw new InvalidOperationException($"{m_Temper}\n  {string.Join("\n  ", m_Devices)}\n", fault);
        }
    }

    public void Dispose()
    {
        // Devices take their hosts off the server as they go, so the server is disposed of last,
        // even if one of them throws.
        using (m_Server)
        {
            for (var index = m_Devices.Count - 1; index >= 0; index--)
                m_Devices[index].Dispose();
        }
    }

    private void GoHome()
    {
        // Fumbling can leave keys or buttons down, which would disturb the clicks that lead home.
        m_Devices.ForEach(static device => device.Host.Engine.Input.ReleaseAll());
        // The devices must be home at the same moment. One that arrives early goes on stepping
        // until the others are there.
        for (var deadline = m_Time + LongestWayHome; !m_Devices.TrueForAll(static device => device.IsHome);)
        {
            if (m_Time > deadline)
                throw new TimeoutException("The main menu cannot be reached.");
            Step(headsHome: true);
        }
    }

    private void Step(bool headsHome)
    {
        // The next tick starts at 0, so the first step already draws a frame time; without one,
        // time would stand still. Adding a fixed 10 keeps the ticks from drifting, as a tick made
        // at 10.05 is followed by one due at 20.
        if (m_Time >= m_NextTick)
        {
            m_NextTick += ServerTick;
            m_FrameTime = m_Random.Pick(s_FrameTimes);
            m_Server.Skip(TimeSpan.FromSeconds(ServerTick));
        }

        if (!headsHome && m_Random.Happens(m_FrameTime / MeanSecondsBetweenCuts))
            m_Server.Cut(m_Random.Pick(m_Devices).Host);

        m_Time += m_FrameTime;
        foreach (var device in m_Devices)
            device.Step(m_FrameTime, headsHome);
    }

    /// <summary>
    /// Asks in the order of the devices and stops at the first that shows a code, which may be the
    /// one that wants it.
    /// </summary>
    private string? CodeOnShow() => m_Devices.Select(device => device.Code).FirstOrDefault(code => code is not null);
}
