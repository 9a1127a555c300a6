using Norvane.Data;
using Norvane.FTUE;
using Norvane.Network;
using Norvane.UI.MenuSystem;

namespace Norvane.Harness;

/// <summary>One device of a <see cref="Gathering"/>, and the person at it, who sees only the screen and uses only mouse and keys.</summary>
public sealed partial class Guest
{
    private readonly List<Game> m_Matches = [];
    private readonly Func<string?> m_ReadCode;
    private readonly Random m_Whim;
    private Menu? m_LastTop;

    internal Guest(TestHost host, string name, int seed, Func<string?> readCode)
    {
        (Host, Name, m_Whim, m_ReadCode) = (host, name, new Random(seed), readCode);
        Do(() =>
        {
            FTUEController.Instance.Disable();
            AppController.Instance.User.SetDisplayName(name);
            Session.SetLocalPlayerDisplayName(name);
        });
    }

    public TestHost Host { get; }

    public string Name { get; }

    public string UserId => Ask(() => Session.GetLocalPlayer().UserId);

    public Menu? Top => Host.Engine.IsDisposed ? null : Ask(() => MenuManager.Instance.OpenMenus is [.., var top] ? top : null);

    /// <summary>How long the same screen has been on top.</summary>
    public float SecondsOnTop { get; private set; }

    /// <summary>Every match that has started on this device, the oldest first.</summary>
    public IReadOnlyList<Game> Matches => m_Matches;

    public Game Match => m_Matches[^1];

    public string? RoomName => Ask(() => Session.Controller.IsInRoom() ? Session.Controller.GetRoomName() : null);

    /// <summary>The code that this device shows for others to join with.</summary>
    public string? ShownCode => Top switch
    {
        HeadToHeadMenu lobby when Host.FindShown("ShareButton") is not null => lobby.codeToShare,
        LMConnectAppMenu when Host.FindShown("LobbyCode")?.Get<Label>()?.Text is { Length: RoomCode.Length } code => code,
        _ => null,
    };

    private static NorvaneMultiplayer Session => AppController.Instance.Multiplayer;

    /// <summary>Whether that screen is on top and shows: a screen that is built over frames lies on top of the last one first.</summary>
    public bool IsOn<T>() where T : Menu => Top is T top && Ask(() => top.isReadyToShow);

    /// <summary>Whether the popup on top says what that term holds.</summary>
    public bool IsTold(string term) =>
        Top is { IsPopup: true } popup && Ask(() => popup.contentArea.Find("Popup/Body")?.Get<Label>()?.Text == Utils.GetTranslation(term));

    public T Ask<T>(Func<T> question)
    {
        using var scope = Host.Enter();
        return question();
    }

    public void Do(Action action)
    {
        using var scope = Host.Enter();
        action();
    }

    /// <summary>Sends the room a message that no screen of ours would.</summary>
    public void Forge(NorvaneMessage message) => Do(() => Session.SendMessage(message, replicate: true));

    public override string ToString() => Ask(() =>
    {
        var screens = string.Join(" > ", MenuManager.Instance.OpenMenus.Select(menu => menu.GetType().Name));
        var match = m_Matches is [.., var game] ? $" ({MatchStanding.Of(game)})" : "";
        var warnings = Host.Log.Where(entry => entry.Level != LogLevel.Info).TakeLast(4).Select(entry => $"\n    {entry.Message}");
        return $"{Name}: {screens}{match}{string.Concat(warnings)}";
    });

    internal void Step(float seconds)
    {
        Host.Leap(seconds);
        SecondsOnTop = Top == m_LastTop ? SecondsOnTop + seconds : 0;
        m_LastTop = Top;
        m_Pause -= seconds;
        if (Ask(static () => GameController.Instance.GetGame()) is { m_Started: true } game && !m_Matches.Contains(game))
            m_Matches.Add(game);
    }
}
