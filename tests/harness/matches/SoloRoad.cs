using Norvane.Data;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Harness;

/// <summary>The choices of a player who clicks from the main menu into a match against the computer.</summary>
public sealed record SoloRoad
{
    public EGameMode Mode { get; init; } = EGameMode.Commanders;

    public string Arena { get; init; } = "Montevideo";

    /// <summary>Whether a match with commanders is played on the plain square too.</summary>
    public bool ClassicGrid { get; init; }

    public string Commander { get; init; } = CommanderIds.Default;

    public EAIDifficulty Difficulty { get; init; } = EAIDifficulty.Normal;

    public bool Lessons { get; init; }

    /// <summary>Boots the main scene if it is not up.</summary>
    public ArenaSelectionMenu ToArenas(TestHost host)
    {
        using var scope = host.Enter();
        if (MenuManager.Existing is null)
            host.WithMainScene();
        host.AwaitScreen<MainMenu>();
        if (!Lessons)
            FTUEController.Instance.Disable();

        host.Click("SinglePlayerButton");
        host.AwaitScreen<GameModesMenu>();
        host.Click($"{Mode}Button");
        return host.AwaitScreen<ArenaSelectionMenu>();
    }

    public HeadToHeadMenu ToLobby(TestHost host)
    {
        ToArenas(host);
        host.Pick(Arena);
        host.Click("SelectButton");
        if (Mode == EGameMode.Commanders)
        {
            host.Click(ClassicGrid ? "ClassicGrid" : "EnhancedGrid");
            host.Click("SelectButton");
        }

        return host.AwaitScreen<HeadToHeadMenu>();
    }

    public FleetDeploymentMenu ToDeployment(TestHost host)
    {
        ToLobby(host);
        host.Pick(Commander);
        host.Click("ReadyButton");
        host.Click($"Difficulty/{Difficulty}");
        host.Click("ReadyButton");
        return host.AwaitScreen<FleetDeploymentMenu>();
    }

    /// <summary>Keeps the fleet where it was dealt. The coin toss is still to come.</summary>
    public MatchPlayer ToMatch(TestHost host)
    {
        using var scope = host.Enter();
        ToDeployment(host);
        host.Click("ReadyButton");
        host.RunUntil(() => GameController.Instance.GetGame() is { m_Started: true });
        return new MatchPlayer(host, GameController.Instance.GetGame()!);
    }
}
