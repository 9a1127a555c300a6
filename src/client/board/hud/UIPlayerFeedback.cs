using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.UI;

namespace Norvane.View;

/// <summary>The strip that tells the human, one line at a time, what has just been played.</summary>
public sealed class UIPlayerFeedback : Component
{
    private readonly Queue<ActionFeedback> m_Messages = new();
    private readonly Label m_Message = Kit.Body(size: 30).Fill(116, 10, 116, 10);
    private readonly Picture m_ActionIcon = Kit.Art().CenteredAt(Anchor.Left, 62).Sized(76);
    private readonly Shape m_FeedbackBg = HudLayout.Edge();
    private readonly Node m_MessageContainer;

    private Game? m_Game;
    private string m_PlayerId = "";
    private ActionFeedback? m_CurrentMessage;
    private float m_DisplayTime;

    public UIPlayerFeedback() =>
        this.Fill().Containing(m_MessageContainer = Kit.Panel(m_FeedbackBg, m_ActionIcon, m_Message).In(HudLayout.TextBar).Inactive());

    public bool IsShowingMessage => HasText || m_Messages.Count > 0 || m_MessageContainer.ActiveSelf;

    public int MessagesInQueue => m_Messages.Count;

    private bool HasText => m_Message.Text != "";

    public void Init(Game game, string playerId)
    {
        (m_Game, m_PlayerId) = (game, playerId);
        m_ActionIcon.Variants = [.. game.players.SelectMany(player => ActionsOf(player)
            .Select(action => AbilityArt.LoadIcon(action, isPlayer: player.playerId == game.GetLocalPlayer()?.playerId)))
            .OfType<Sprite>()
            .Distinct()];
    }

    public void Show(bool show) => m_MessageContainer.SetActive(show);

    /// <param name="position">The strip takes its x.</param>
    /// <param name="overrideY">0 keeps the strip's height.</param>
    public void SetFeedbackPanelPosition(Vector2 position, float overrideY) =>
        m_MessageContainer.Position = position with { Y = overrideY == 0 ? m_MessageContainer.Position.Y : overrideY };

    public void ClearMessages()
    {
        while (m_Messages.TryDequeue(out var waiting))
            waiting.finished = true;
        TakeDown();
    }

    /// <summary>Queues a text. With a display time of 0 it stays until it is cleared.</summary>
    public IFeedback PushMessage(string message, float displayTime, bool clearOthers, float delayTimeToShow)
    {
        if (clearOthers)
            ClearMessages();
        return Enqueue(new ActionFeedback(null, message, displayTime) { delayTimeToShow = delayTimeToShow });
    }

    /// <summary>Queues the report of an action, unless it is one that this device's player is not told of.</summary>
    public IFeedback? PushMessage(GameAction action, bool clearOthers, float displayTime, float delayTimeToShow)
    {
        if (clearOthers)
            ClearMessages();
        if (m_Game is null or { IsCompanion: true } || action is ActionEndGame or ActionDestroyShip)
            return null;

        var isHost = m_Game.IsSharedScreen;
        if (!isHost && action.pid == m_PlayerId)
            return null;
        var report = action.GetFeedbackString(m_Game, isHost);
        return Enqueue(new ActionFeedback(action, report, displayTime) { delayTimeToShow = delayTimeToShow });
    }

    protected override void OnFrame()
    {
        if (!HasText && m_Messages.TryDequeue(out var next))
            PutUp(next);
        if (HasText)
            m_DisplayTime += Clock.DeltaTime;
        if (m_CurrentMessage is { displayTime: > 0 } timed && m_DisplayTime > timed.displayTime)
            TakeDown();

        if (m_CurrentMessage is { delayTimeToShow: > 0 } delayed)
            delayed.delayTimeToShow -= Clock.DeltaTime;
        else
            m_MessageContainer.SetActive(HasText);
    }

    private ActionFeedback Enqueue(ActionFeedback message)
    {
        // The clock runs only while there is text, so an action with nothing to report would never be taken down.
        if (message.message == "")
            message.finished = true;
        else
            m_Messages.Enqueue(message);
        return message;
    }

    /// <summary>The actions that a player can be reported for: a shot, and each ability of the fleet.</summary>
    private static IEnumerable<string> ActionsOf(GamePlayer player) =>
        player.fleet.SelectMany(static ship => ship.abilities).Select(static ability => ability.id).Prepend(ActionSingleShot.TYPE_ID).Distinct();

    private void PutUp(ActionFeedback message)
    {
        TakeDown();
        var isOwn = message.action is null || message.action.pid == m_Game?.GetLocalPlayer()?.playerId;
        m_ActionIcon.Sprite = message.action is { tid: var id } and not (ActionEndTurn or ActionDestroyShip)
            ? AbilityArt.LoadIcon(id, isOwn)
            : null;
        m_ActionIcon.Node.SetActive(m_ActionIcon.Sprite is not null);
        m_FeedbackBg.Color = HudLayout.ColourOf(isOwn);
        m_Message.Text = message.message;
        m_CurrentMessage = message;
    }

    private void TakeDown()
    {
        m_CurrentMessage?.finished = true;
        m_CurrentMessage = null;
        m_Message.Text = "";
        m_DisplayTime = 0;
    }

    /// <summary>One message. As a step it lasts until the message is taken down.</summary>
    private sealed record ActionFeedback(GameAction? action, string message, float displayTime) : IFeedback
    {
        public float delayTimeToShow { get; set; }

        public bool finished { get; set; }

        public void OnStart()
        {
        }

        public void OnUpdate()
        {
        }

        public void OnEnd()
        {
        }

        public bool IsFinished() => finished;
    }
}
