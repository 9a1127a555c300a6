using System.Runtime.CompilerServices;
using Norvane.Data;
using Norvane.UI.MenuSystem;

namespace Norvane.Harness;

/// <summary>A real server and the devices that meet on it, each running the whole game with a <see cref="Guest"/> at its mouse.</summary>
public sealed class Gathering(int seed = 1) : IDisposable
{
    /// <summary>Long frames keep a whole evening of play short; nothing that is tested here depends on a finer clock.</summary>
    public const float FrameTime = 1f / 20;

    private readonly List<Guest> m_Guests = [];
    private readonly Random m_Seeds = new(seed);

    public TestServer Server { get; } = new() { IsInLockstep = true };

    /// <summary>Runs on each new device before its main menu opens.</summary>
    public Action<TestHost>? Prepare { get; init; }

    public IReadOnlyList<Guest> Guests => m_Guests;

    /// <summary>Two strangers who look for a match, the second once the first has a room.</summary>
    public (Guest First, Guest Second) Strangers(EGameMode mode)
    {
        var first = Add("Ada", Errand.Matchmake, mode);
        PlayUntil(() => first.RoomName is not null);
        return (first, Add("Ben", Errand.Matchmake, mode));
    }

    public (Guest Host, Guest Friend) Friends(EGameMode mode) => (Add("Ada", Errand.HostFriend, mode), Add("Ben", Errand.Join));

    public (Guest Screen, Guest First, Guest Second) SharedScreen(EGameMode mode) =>
        (Add("Ada", Errand.HostScreen, mode), Add("Ben", Errand.Join), Add("Cleo", Errand.Join));

    /// <summary>Starts one more device, and waits until it shows the main menu and is online.</summary>
    public Guest Add(string name, Errand errand = Errand.None, EGameMode mode = EGameMode.Commanders)
    {
        var guest = Start(name, new LaunchOptions());
        guest.SetOut(errand);
        guest.Mode = mode;
        RunUntil(() => guest.IsOn<MainMenu>() && guest.Ask(() => ConnectionManager.Instance.connected));
        return guest;
    }

    /// <summary>Starts one more device, with a friend's code on its command line.</summary>
    public Guest Invite(string name, string code) => Start(name, new LaunchOptions { JoinCode = code });

    /// <summary>One frame on every device, in which nobody touches anything.</summary>
    public void Step()
    {
        Server.Settle();
        foreach (var guest in m_Guests.Where(guest => !guest.Host.Engine.IsDisposed))
            guest.Step(FrameTime);
    }

    public void Run(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += FrameTime)
            Step();
    }

    /// <summary>Lets time pass, with everybody's hands off, until <paramref name="condition"/> holds.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Repeat(Step, condition, seconds, what);

    /// <summary>Lets everybody go about their errand until <paramref name="condition"/> holds.</summary>
    public void PlayUntil(Func<bool> condition, float seconds = 1500, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Repeat(Play, condition, seconds, what);

    /// <summary>
    /// Lets everybody go about their errand until the guest's match has reached <paramref name="turn"/>, and fails at once when it
    /// is decided before.
    /// </summary>
    public Game PlayToTurn(Guest guest, int turn)
    {
        PlayUntil(
            () => guest.Matches is [.., { } match] && (match.currentTurn >= turn || match.m_Ended),
            what: $"{guest.Name}'s match has reached turn {turn}");
        return guest.Match.currentTurn >= turn
            ? guest.Match
            : throw new InvalidOperationException($"{guest.Name}'s match was decided before turn {turn}, which is awaited:\n{this}");
    }

    /// <summary>Plays until every device has that screen on top. Whoever is there first waits.</summary>
    public void PlayTo<T>(params Guest[] guests) where T : Menu
    {
        Array.ForEach(guests, guest => guest.StopsAt = typeof(T));
        PlayUntil(() => guests.All(guest => guest.IsOn<T>()), what: $"everybody is on the {typeof(T).Name}");
        Array.ForEach(guests, guest => guest.StopsAt = null);
    }

    public void Play()
    {
        Step();
        foreach (var guest in m_Guests.Where(guest => !guest.Host.Engine.IsDisposed))
            guest.Act();
    }

    public override string ToString() =>
        string.Join('\n', m_Guests.Where(guest => !guest.Host.Engine.IsDisposed).Prepend<object>($"The gathering of seed {seed}:"));

    public void Dispose()
    {
        try
        {
            for (var i = m_Guests.Count - 1; i >= 0; i--)
                m_Guests[i].Host.Dispose();
        }
        finally
        {
            Server.Dispose();
        }
    }

    private Guest Start(string name, LaunchOptions options)
    {
        var guestSeed = m_Seeds.Next();
        var guest = new Guest(Server.Add(new TestHost(guestSeed)).WithMainScene(options), name, guestSeed, CodeOnShow);
        m_Guests.Add(guest);
        guest.Do(() => Prepare?.Invoke(guest.Host));
        return guest;
    }

    private string? CodeOnShow() => m_Guests.Select(guest => guest.ShownCode).FirstOrDefault(code => code is not null);

    private void Repeat(Action frame, Func<bool> condition, float seconds, string what) =>
        Patience.Repeat(frame, FrameTime, condition, seconds, what, () => $"\n{this}");
}
