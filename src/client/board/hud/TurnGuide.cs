/*
 * Works out afresh, at the end of each frame, a hint line and a frame round the cell under the
 * pointer. OnFrameEnd derives from the match whose turn it is and whether a shot is allowed, then
 * passes ShowHint a term and ShowSight a board; null hides either one. Before Init, and once the
 * match has ended, there is no human to guide and both stay hidden.
 */
using Norvane.Data;
using Norvane.GameLogic.Rules;
using Norvane.UI;

namespace Norvane.View;

/// <summary>Marks the cell that a click would hit, and says what comes next when nothing else does.</summary>
public sealed class TurnGuide : Component
{
    private readonly UIPlayerInterface m_Controls;
    private readonly UIPlayerFeedback m_Messages;
    private readonly UIMinimapView m_Minimap;
    private readonly Label m_Hint = Kit.Body(size: 30).Fill(32, 10, 32, 10);
    private readonly Node m_HintBar;
    private readonly Node m_Sight =
        new Shape { Radius = 6, Fill = Color.White.WithAlpha(0.3f), StrokeWidth = 4, Inset = -2 }.Named("Sight").Inactive().Node;

    private Game? m_Game;
    private string? m_Term;

    public TurnGuide(UIPlayerInterface controls, UIPlayerFeedback messages, UIMinimapView minimap)
    {
        (m_Controls, m_Messages, m_Minimap) = (controls, messages, minimap);
        m_HintBar = Kit.Panel(m_Hint).Named("Hint").In(HudLayout.TextBar).Inactive();
        this.Fill().Containing(m_HintBar, m_Sight);
    }

    public void Init(Game game) => m_Game = game;

    protected override void OnFrameEnd()
    {
        var human = m_Game is { m_Ended: false } ? m_Game.GetHumanPlayer() : null;
        // The null test matters: with no match both sides of the comparison are null and would
        // count as an own turn.
        var isOwnTurn = human is not null && human == m_Game?.GetCurrentPlayer();
        var canShoot = isOwnTurn && human is { state: GamePlayer.EState.SingleShot, Logic: { } logic }
            && logic.IsStateAvailable(GamePlayer.EState.SingleShot) == EStateTransitionErrorCode.None;

        // The hint bar lies in the same TextBar place as the message strip, so it gives way while
        // a message or instructions show.
        ShowHint(human is null || m_Messages.IsShowingMessage || m_Controls.IsShowingInstructions ? null : ChooseHint(isOwnTurn, canShoot));
        ShowSight(canShoot && FeedbackController.Instance.IsFinished() ? m_Game?.GetOpponentForPlayer(human).UIGridView : null);
    }

    /// <summary>The model runs ahead of the screen, so while a shot is in the air the hint must not tell how it ends.</summary>
    private string ChooseHint(bool isOwnTurn, bool canShoot) =>
        !isOwnTurn ? "Battle/Hint/Wait"
        : m_Minimap.IsShowingMinimap ? "Battle/Hint/Return"
        : !FeedbackController.Instance.IsFinished() ? "Battle/Hint/StandBy"
        : canShoot ? "Battle/Hint/Shoot"
        : m_Controls.EndTurnButtonShowing ? "Battle/Hint/EndTurn"
        : "Battle/Hint/Spent";

    private void ShowHint(string? term)
    {
        m_HintBar.SetActive(term is not null);
        // The label is translated only when the term changes, not each frame. Hiding leaves m_Term
        // alone, so a hint that comes back with the same term still has its text.
        if (term is not null && term != m_Term)
            m_Hint.Translating(m_Term = term);
    }

    private void ShowSight(UIGridView? target)
    {
        var isPointing = Engine.Current.Input.HasPointer && GameController.IsOverCell();
        var cell = isPointing ? target?.GetCellByPosition(GameController.GetCellScreenPosition()) : null;
        // No cell gives null, which is not true, so the mark hides both off the board and on a
        // cell that can't be attacked.
        m_Sight.SetActive(cell?.data?.IsAttackable() == true);
        if (cell is not null)
            m_Sight.Sized(cell.Node.Size.X).Position = cell.Node.Position;
    }
}
