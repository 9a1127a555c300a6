using Norvane.Data;
using Norvane.Harness;

namespace Norvane.Lab.Soak;

/// <summary>How one monkey behaves. Pure chance would never finish a match, so most half know what they are doing.</summary>
/// <param name="Wildness">The share of its gestures that are aimed at nothing.</param>
/// <param name="Restlessness">How readily it takes a way back or out.</param>
/// <param name="Marksmanship">How often it peeks at the enemy's fleet before it shoots.</param>
/// <param name="Errand">The way of playing that it is drawn to, so that the monkeys of one run meet.</param>
/// <param name="Mode">The mode that it is drawn to.</param>
internal sealed record Temper(double Wildness, double Restlessness, double Marksmanship, Errand Errand, EGameMode Mode)
{
    private const double Sidetracked = 0.25;

    /// <summary>The temper of a run's first monkey, whose errand says how many others there are.</summary>
    public static Temper Draw(Random random) => new(
        random.Pick([0.05, 0.15, 0.3, 0.6]),
        random.Pick([0.001, 0.003, 0.01, 0.05, 0.4]),
        random.Pick([0.2, 0.8, 0.95, 1]),
        random.Pick([Errand.None, Errand.None, Errand.None, Errand.Matchmake, Errand.HostFriend, Errand.HostScreen]),
        random.Pick([EGameMode.Classic, EGameMode.Commanders, EGameMode.Commanders]));

    /// <summary>This monkey and those that it would play with.</summary>
    public Temper[] WithCompany() => Errand switch
    {
        Errand.Matchmake => [this, this],
        Errand.HostFriend => [this, this with { Errand = Errand.Join }],
        Errand.HostScreen => [this, this with { Errand = Errand.Join }, this with { Errand = Errand.Join }],
        _ => [this],
    };

    /// <summary>The chance that the monkey works the control of that name, once its eye has fallen on it.</summary>
    public double Appetite(string control) => control switch
    {
        "BackButton" or "CancelButton" or "CancelWaitingButton" or "ActionButton" or "Forfeit" or "QuitButton" => Restlessness,
        "PauseButton" or "CancelReadyButton" => Math.Sqrt(Restlessness) / 2,
        "SinglePlayerButton" => LikeIf(Errand == Errand.None),
        "OnlineButton" => LikeIf(Errand == Errand.Matchmake),
        "InviteFriendButton" => LikeIf(Errand is Errand.HostFriend or Errand.HostScreen or Errand.Join),
        "HostGameButton" => LikeIf(Errand == Errand.HostFriend),
        "SharedGameButton" => LikeIf(Errand == Errand.HostScreen),
        "JoinGameButton" => LikeIf(Errand == Errand.Join),
        "ClassicButton" or "CommandersButton" => LikeIf(control == $"{Mode}Button"),
        "ReadyButton" or "SelectButton" or "ConfirmButton" or "ContinueButton" or "RematchButton" or "DismissButton" or "OkButton" => 1,
        "Accept" or "EndTurn" or "Resume" or "ResumeButton" or "NoButton" => 1,
        _ => Sidetracked,
    };

    private double LikeIf(bool suits) => suits ? 1 : Errand == Errand.None ? Math.Max(Restlessness, Sidetracked / 2) : Restlessness;
}
