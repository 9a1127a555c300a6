using Norvane.Data;
using Norvane.UI.MenuSystem;
using Norvane.View;
using Norvane.View.Grid;

namespace Norvane.Tests.Match;

/// <summary>A turn that ends while the human is still aiming an ability, on the real screen against a posing online opponent.</summary>
public sealed class TurnEndsWhileAimingTests : IDisposable
{
    private readonly TestHost m_Host = new();

    /// <summary>Every ability whose aim shows on a board, by a commander who carries it, with each way that a turn ends.</summary>
    public static TheoryData<string, EInterfaceAction, bool> Aims { get; } = Cross(
        ("ENG", EInterfaceAction.Mine), ("ENG", EInterfaceAction.Sonar), ("ENG", EInterfaceAction.Bomb), ("ENG", EInterfaceAction.Salvo),
        ("IGN", EInterfaceAction.Bombardment), ("VIK", EInterfaceAction.Archers), ("NPL", EInterfaceAction.Projectiles),
        ("ITA", EInterfaceAction.SurgicalStrike), ("RYN", EInterfaceAction.Torpedo), ("AAF", EInterfaceAction.AirStrike));

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The previews, highlights and instruction of an aim begun and moved, but not fired, go with the turn: nothing that it added
    /// to its board or to the panel is there in the opponent's turn or when the own turn comes round again. While an ability is
    /// aimed the end-turn button keeps off the panel, where it would cover the accept button, so its press here goes to the
    /// screen's handler of that button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aims))]
    public void AnAimLeavesNothingBehindWhenTheTurnEnds(string commander, EInterfaceAction ability, bool timesOut)
    {
        // Only against an online opponent, real or posing, is a turn timed.
        var rival = new OpponentInfo("rival", commander, "Rival", 0, isFakeMPMatch: true, null, 1);
        var player = new ScreenMatch { Commander = commander, OpponentCommander = commander, Arena = "BalticSeaClassic", Opponent = rival }
            .Start(m_Host);
        player.Human.Energy = 40;
        var panel = player.AwaitMove().Controls.Node;
        var unaimed = Seen(panel);

        // The miss spends the turn's shot, and gives the sonar something to aim at.
        player.PlayMove(cell => cell.ship is null);
        var board = (ability == EInterfaceAction.Mine ? player.AwaitMove().Human : player.AwaitMove().Enemy).UIGridView!;
        var marks = Marks(board);
        var drawn = OverTheSea(board).ToHashSet();
        unaimed.UnionWith(Seen(panel));
        player.Choose(ability);
        foreach (var cell in board.player!.grid.cellList.Where(cell => cell.IsAttackable()).Skip(30).Take(2))
            player.Click(cell);

        Node[] aim = [.. OverTheSea(board).Where(node => !drawn.Contains(node))];
        var aimsPanel = Seen(panel).Except(unaimed).ToHashSet();
        Assert.NotEmpty(aim);
        Assert.Contains(aimsPanel, seen => seen.StartsWith("/ActionPanel/Panel/State/Instructions ", StringComparison.Ordinal));
        Assert.False(player.Controls.EndTurnButtonShowing);

        if (timesOut)
        {
            player.Game.matchTimer.ResetTimer(1);
            m_Host.RunUntil(() => !player.IsOwnTurn, seconds: 3);
        }
        else
        {
            GameplayMenu.Instance!.OnEndTurn();
        }

        m_Host.Step();
        Assert.False(player.IsOwnTurn);
        AssertGone();
        player.AwaitMove();
        AssertGone();

        void AssertGone()
        {
            Assert.All(aim, node => Assert.True(node.IsDestroyed, node.Path));
            Assert.Equal(marks, Marks(board));
            Assert.Empty(Seen(panel).Intersect(aimsPanel));
        }
    }

    private static TheoryData<string, EInterfaceAction, bool> Cross(params (string Commander, EInterfaceAction Ability)[] aims)
    {
        var data = new TheoryData<string, EInterfaceAction, bool>();
        foreach (var (commander, ability) in aims)
        {
            data.Add(commander, ability, false);
            data.Add(commander, ability, true);
        }

        return data;
    }

    /// <summary>The previews and highlights on a board.</summary>
    private static int Marks(UIGridView board) => board.attachments.Count(mark => mark.attachmentType >= GridAttachmentType.PREVIEW_TYPE);

    /// <summary>What lies in the layers over a board's cells, where previews, highlights and pegs are drawn.</summary>
    private static IEnumerable<Node> OverTheSea(UIGridView board) =>
        board.m_SlightlyAboveCellLayer.SelfAndDescendants().Concat(board.m_TopLayer.SelfAndDescendants());

    /// <summary>What the panel shows: each node in sight, with its text or its picture.</summary>
    private static HashSet<string> Seen(Node panel) =>
    [
        .. panel.SelfAndDescendants().Where(node => node.ActiveInHierarchy)
            .Select(node => $"{node.Path[panel.Path.Length..]} {node.Get<Label>()?.Text} {node.Get<Picture>()?.Sprite?.Name}"),
    ];
}
