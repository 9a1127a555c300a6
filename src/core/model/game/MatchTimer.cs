using Orl.Debugging;

namespace Norvane.Data.Logic;

/// <summary>The countdown of a turn. It runs only against an online opponent, real or posing, and never on a shared screen.</summary>
public sealed class MatchTimer
{
    public const float WARN_TIME = 6f;

    /// <summary>Passed to <see cref="UpdateTimer"/> for the duration of the current frame.</summary>
    public const float FrameTime = -1f;

    private const string Channel = "MatchTimer";
    private const float DefaultTurnSeconds = 60f;

    private readonly Game m_Game;
    private readonly bool m_CountsDown;
    private float m_Timer;

    public MatchTimer(Game game)
    {
        m_Game = game;
        m_CountsDown = game.GameModifiers.Variation != EVariation.Solo || game.OpponentInfo is { IsFakeMPMatch: true };
        ResetTimer();
    }

    /// <summary>The whole seconds left.</summary>
    public int currTime => (int)m_Timer;

    public float maxTime { get; private set; } = DefaultTurnSeconds;

    public void ResetTimer() => ResetTimer(maxTime);

    public void ResetTimer(float timer)
    {
        m_Timer = timer;
        m_Game.Presentation.HideTimeWarning();
    }

    /// <summary>Sets the length of a turn, from the next reset on.</summary>
    public void SetTimerValue(float seconds) => maxTime = seconds;

    /// <summary>True when the time has run out.</summary>
    public bool UpdateTimer(float dt = FrameTime)
    {
        if (!m_CountsDown)
            return false;

        if (m_Game.m_Ended)
        {
            M.Log(Channel, "_UpdateTimerMP game ended");
            return false;
        }

        if (m_Game.ClientType != EClientType.Standalone)
            return false;

        var before = m_Timer;
        m_Timer -= dt == FrameTime ? Clock.DeltaTime : dt;
        if (before > WARN_TIME && m_Timer <= WARN_TIME)
        {
            M.Log(Channel, "_IssuePlayerWarning");
            m_Game.Presentation.ShowTimeWarning();
        }

        return m_Timer <= 0;
    }

    public string FormattedTime() => $"{Math.Max(currTime, 0) / 60:00}:{Math.Max(currTime, 0) % 60:00}";
}
