/*
 * Queues texts and shows each for a little over SecondsPerMessage. OnFrame drives it all, with the
 * label's own text as the state: an empty label means that the next message may come. Only the
 * child panel is hidden, so this component goes on receiving frames while nothing shows.
 */
using Norvane.Data.Action;
using Norvane.UI;

namespace Norvane.Prototyping;

/// <summary>A line that shows queued messages, one after another.</summary>
public sealed class PlayerFeedback : Component
{
    private const float SecondsPerMessage = 1.5f;

    private readonly Queue<string> m_Messages = new();
    private readonly Label m_Message = Kit.Body(size: 34).Named("Message");
    private float m_DisplayTime;
    private string m_PlayerId = "";

    public PlayerFeedback() => this.Fill().Containing(Kit.Panel(m_Message.Fill(16)).At(Anchor.Top, 0, -32).Sized(1100, 96).Inactive());

    public void Init(string playerId) => m_PlayerId = playerId;

    public void Show(bool show) => Node.Children[0].SetActive(show);

    public void PushMessage(string text) => m_Messages.Enqueue(text);

    /// <summary>
    /// The wording is fixed at the time of the push, so Init has to come before the first action.
    /// </summary>
    public void PushMessage(GameAction action)
    {
        if (action.tid != ActionEndGame.TYPE_ID)
            PushMessage($"{(action.pid == m_PlayerId ? "You have " : "Your opponent has ")}{action}");
    }

    protected override void OnFrame()
    {
        if (m_Message.Text == "" && m_Messages.TryDequeue(out var next))
            m_Message.Text = next;

        // The limit must be passed, not just reached: with frames of 0.5 s, the third makes 1.5
        // and the text stays, and the fourth clears it. The panel is then hidden for one frame
        // before the next message.
        if (m_Message.Text != "" && (m_DisplayTime += Clock.DeltaTime) > SecondsPerMessage)
            (m_Message.Text, m_DisplayTime) = ("", 0);

        Show(m_Message.Text != "");
    }
}
