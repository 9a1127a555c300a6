using System.Text.RegularExpressions;
using Norvane.Data;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Soak;

/// <summary>Notices the faults that log no error: a telltale warning, a screen with nothing to click, a match that stands still.</summary>
internal sealed partial class Watchdog
{
    private const float LongestHelplessness = 60;
    private const float LongestTurn = 240;

    private float m_Helpless;
    private float m_Standing;
    private (object? Match, int? Turn) m_Progress;

    /// <summary>Something is missing, or two honest devices disagree.</summary>
    [GeneratedRegex("Missing|not found|did not contain|Couldn't|Error loading|cannot start|No callback|Refused (a chain|action)|left out")]
    private static partial Regex TelltaleWarning { get; }

    public static void Read(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning && TelltaleWarning.IsMatch(entry.Message))
            throw new InvalidOperationException($"The game logged a {entry}");
    }

    /// <summary>A forgotten handler keeps a closed screen, and all that it showed, for the rest of the run.</summary>
    public static void LookForLeaks(Engine engine)
    {
        var census = new Census(engine);
        var closed = census.All<Menu>().Where(static menu => menu.IsDestroyed).GroupBy(static menu => menu.GetType());
        if (closed.FirstOrDefault(static kept => kept.Count() > 1) is { } leak)
            throw new InvalidOperationException($"{leak.Count()} closed screens are still held: {census.WhatHolds(leak.Key)}");
    }

    /// <summary>On the main menu, nothing of what came before may still be going on.</summary>
    private static void LookAtHome()
    {
        var leftover =
            MenuManager.Instance.OpenMenus.Count > 1 ? "another screen"
            : MenuManager.Instance.Node.FindAll<Menu>().Find(static menu => menu is not MainMenu) is { } ghost ? $"the closed {ghost.Node}"
            : Sight.Match is not null ? "a match"
            : AppController.Instance.Multiplayer.Controller.IsInRoom() ? "a room"
            : !FeedbackController.Instance.IsFinished() ? "a sequence"
            : MenuManager.Instance.AnimationsOverlay.Node.FindFirst<Graphic>() is { } effect ? effect.Node.Path
            : null;
        if (leftover is not null)
            throw new InvalidOperationException($"The main menu is not alone: {leftover} is left.");
    }

    /// <summary>Looks at the current engine, <paramref name="seconds"/> after the last look.</summary>
    public void Look(float seconds)
    {
        var inReach = Sight.ShownControls().FindAll(Sight.IsWithinReach);
        if (inReach.Find(static control => control.Node.FindAbove<Menu>() is { IsOnTop: false }) is { } covered)
            throw new InvalidOperationException($"{covered.Node} can be clicked, though its screen is not on top.");

        m_Helpless = inReach.Count > 0 ? 0 : m_Helpless + seconds;
        if (m_Helpless > LongestHelplessness)
            throw new TimeoutException($"There has been nothing to click for {LongestHelplessness} s.");

        if (Sight.Top is MainMenu && !MenuManager.Instance.IsAnimating())
            LookAtHome();

        // Only one's own turn and the computer's count: another monkey may keep its pause menu open for as long as it likes.
        (object?, int?) progress = (Sight.Match, Sight.Match?.currentTurn);
        if (progress != m_Progress)
            (m_Progress, m_Standing) = (progress, 0);
        else if (Sight.Place == nameof(GameplayMenu) && Sight.Match?.GetCurrentPlayer()?.logicType != GamePlayer.ELogicType.Remote)
            m_Standing += seconds;
        if (m_Standing > LongestTurn)
            throw new TimeoutException($"The match has stood in turn {m_Progress.Turn} for {LongestTurn} s.");
    }
}
