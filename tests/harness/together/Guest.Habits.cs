using Norvane.Data;
using Norvane.GameLogic.Player;
using Norvane.GameLogic.Rules;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Harness;

/// <summary>What a guest sets out from the main menu to do.</summary>
public enum Errand
{
    None,
    Matchmake,
    HostFriend,
    HostScreen,
    Join,
}

// What the guest does next, which depends on nothing but the screen that is on top.
public sealed partial class Guest
{
    private const double HitChance = 0.8;
    private const double AbilityChance = 0.7;
    private const double GiveUpAimingChance = 0.04;

    private static readonly string[] s_WaysOut =
        ["OkButton", "YesButton", "ActionButton", "MainMenuButton", "QuitButton", "BackButton", "CancelWaitingButton"];

    private float m_Pause;
    private bool m_HasSetOut;
    private bool m_HasAskedToJoin;
    private Menu? m_Browsed;

    public Errand Errand { get; private set; }

    public EGameMode Mode { get; set; }

    /// <summary>How many matches the guest wants to play before going back to the main menu.</summary>
    public int MatchesWanted { get; set; } = 1;

    /// <summary>At a shared screen, plays under the name of its owner.</summary>
    public bool OwnsTheScreen { get; set; }

    /// <summary>Until this turn the guest shoots blind, so that no lucky run ends the match before a test has got there.</summary>
    public int AimsFromTurn { get; set; }

    /// <summary>The screen on which the guest takes their hands off.</summary>
    public Type? StopsAt { get; set; }

    /// <summary>How long the guest waits on a screen outside a match before trying to leave it.</summary>
    public float Patience { get; set; } = float.PositiveInfinity;

    private bool WantsMore => m_Matches.Count < MatchesWanted;

    /// <summary>Gives the guest something new to do, from the next time that they see the main menu.</summary>
    public void SetOut(Errand errand) =>
        (Errand, Patience, m_HasSetOut, m_HasAskedToJoin) = (errand, float.PositiveInfinity, false, false);

    /// <summary>Clicks a control of the top screen, if it is there to be clicked.</summary>
    public bool TryClick(string name) => Ask(() =>
        Top?.Node.FindAll<Selectable>().FirstOrDefault(control => control.Node.Name == name && IsUsable(control)) is { } found
        && Click(found));

    internal void Act() => Do(() =>
    {
        if (m_Pause > 0 || Top is not { } top || top.GetType() == StopsAt || MenuManager.Instance.IsAnimating())
            return;

        // Unequal pauses let the devices overtake each other.
        m_Pause = 0.1f + (m_Whim.NextSingle() * 0.6f);
        if (SecondsOnTop > Patience && top is not (GameplayMenu or MainMenu))
            Leave();
        else if (SecondsOnTop > 0.4f)
            _ = ActOn(top);
    });

    private static bool IsUsable(Selectable control) => control.IsInteractable && DrawOrder.IsShown(control.Node);

    private bool ActOn(Menu top) => top switch
    {
        MainMenu => LeaveMainMenu(),
        GameModesMenu => TryClick($"{Mode}Button"),
        InviteFriendMenu => Invite(),
        LobbyCodePopup => TypeCode(),
        ArenaSelectionMenu => Browse(top) || TryClick("SelectButton"),
        HeadToHeadMenu or CompanionAppSelectCommanderMenu => Browse(top) || TryClick("ReadyButton"),
        FleetDeploymentMenu { IsReady: false } => TryClick("ReadyButton"),
        GameplayMenu => Fight(),
        ResultsMenu => TryClick("ContinueButton"),
        RewardsMenu when WantsMore => Errand == Errand.HostFriend && TryClick("RematchButton"),
        RewardsMenu => TryClick("MainMenuButton"),
        CompanionAppJoinLMLobbyMenu => TryClick(OwnsTheScreen ? "ReadyAsHostButton" : "ReadyAsUserButton"),
        CompanionAppSelectArenaMenu => Browse(top) || TryClick("ConfirmButton"),
        CompanionAppResultsMenu => TryClick("ContinueButton") || TryClick(WantsMore ? "RematchButton" : "QuitButton"),
        JoinFriendGamePopup { State: ActivityState.FinishedError } or ActivityPopup { State: ActivityState.FinishedError } =>
            TryClick("ActionButton"),
        Prompt => TryClick("YesButton"),
        InfoPopup => TryClick("OkButton"),
        _ => false,
    };

    private bool LeaveMainMenu() =>
        !m_HasSetOut && Errand != Errand.None
        && (m_HasSetOut = TryClick(Errand == Errand.Matchmake ? "OnlineButton" : "InviteFriendButton"));

    private bool Invite() => Errand switch
    {
        Errand.HostFriend => TryClick("HostGameButton"),
        Errand.HostScreen => TryClick("SharedGameButton"),
        _ => !m_HasAskedToJoin && m_ReadCode() is not null && (m_HasAskedToJoin = TryClick("JoinGameButton")),
    };

    private bool TypeCode()
    {
        Host.Type(m_ReadCode() ?? "");
        Host.Tap(Key.Enter);
        return true;
    }

    /// <summary>Picks one of the first few arenas or commanders, once on each visit.</summary>
    private bool Browse(Menu top)
    {
        if (m_Browsed == top)
            return false;

        m_Browsed = top;
        var inView = top.Node.FindAll<ScrollItem<string>>()
            .Select(item => item.Button)
            .Where(button => IsUsable(button) && button.Node.WorldRect.Center.X is > 300 and < 1500)
            .ToList();
        return inView.Count > 0 && Click(inView[m_Whim.Next(inView.Count)]);
    }

    private bool Fight()
    {
        if (GameController.Instance.GetGame() is not { m_Ended: false } game
            || game.GetCurrentPlayer() is not { Logic: HumanPlayerLogic logic } human
            || !FeedbackController.Instance.IsFinished())
            return false;

        var player = new MatchPlayer(Host, game);
        if (human.state != GamePlayer.EState.SingleShot)
        {
            if (logic.IsAcceptAvailable())
                return Click(player.Controls.AcceptButton);
            return m_Whim.NextDouble() < GiveUpAimingChance ? Click(player.Controls.CancelButton) : Aim(player, atShip: false);
        }

        var abilities = Enum.GetValues<EInterfaceAction>()
            .Where(action => logic.IsInterfaceActionAvailable(action) == EStateTransitionErrorCode.None)
            .Select(player.Controls.GetButtonByAction)
            .OfType<Selectable>()
            .Where(IsUsable)
            .ToList();
        if (abilities.Count > 0 && m_Whim.NextDouble() < AbilityChance)
            return Click(abilities[m_Whim.Next(abilities.Count)]);
        return player.CanShoot
            ? Aim(player, game.currentTurn >= AimsFromTurn && m_Whim.NextDouble() < HitChance)
            : Click(player.Controls.EndTurnButton);
    }

    private bool Aim(MatchPlayer player, bool atShip)
    {
        var cells = player.OpenCells.Where(cell => !atShip || cell.ship is not null).ToList();
        if (cells.Count > 0)
            player.Click(cells[m_Whim.Next(cells.Count)]);
        return cells.Count > 0;
    }

    private bool Click(Selectable control)
    {
        Host.Click(control);
        return true;
    }

    private void Leave()
    {
        (Errand, MatchesWanted) = (Errand.None, 0);
        m_HasAskedToJoin = true;
        if (!Array.Exists(s_WaysOut, TryClick))
            Host.Tap(Key.Escape);
    }
}
