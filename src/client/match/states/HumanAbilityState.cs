/*
 * Runs the life of an aimed ability: Enter calls BeginAiming, Update calls Aim until the state is
 * done, and Accept plays the action from BuildAction. Subclasses fill in those hooks and IsAimed,
 * while the sealed methods keep the order fixed. Attachments passed to Own are collected here and
 * deactivated together in Exit. m_Exit is the shared switch that stops aiming and tells the caller
 * of Update that the state has finished.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;
using Orl.Analytics;

namespace Norvane.GameLogic.Player.States;

/// <summary>An ability that is aimed with previews on a board, and then accepted or cancelled on the action panel.</summary>
public abstract class HumanAbilityState(Game game, GamePlayer player, GamePlayer.EState mode) : HumanState(game, player)
{
    private readonly List<IGridAttachment> m_Attachments = [];
    /// <summary>
    /// Starts true, so before the first Enter the state counts as finished and cannot be accepted.
    /// </summary>
    private bool m_Exit = true;

    public GamePlayer.EState Mode => mode;

    protected Ability Ability =>
        m_Player.FindAbility(PlayerLogic.StateToActionTypeId(mode)) ?? throw new InvalidOperationException($"The fleet carries no {mode}.");

    protected IGridAttachmentFactory Factory => GridView.attachmentFactory;

    protected bool IsAiming => !m_Exit;

    /// <summary>Whether the choice so far makes an action that the rules accept.</summary>
    protected virtual bool IsAimed => true;

    public sealed override void Enter()
    {
        // Clears attachments left by an earlier entry, so entering twice does not leave two sets
        // of previews on the board.
        Exit();
        base.Enter();
        m_Exit = false;
        BeginAiming();
    }

    public sealed override bool Update()
    {
        if (!m_Exit)
            Aim();
        return m_Exit;
    }

    public sealed override bool IsAcceptAvailable() => !m_Exit && IsAimed;

    public override bool IsCancelAvailable() => true;

    public sealed override void Accept()
    {
        // The order matters: BuildAction may rely on a complete choice, so it runs only after the
        // check. If the game refuses the action, the state stays open with its previews and the
        // player can try again.
        if (!IsAcceptAvailable() || !Play(BuildAction()))
            return;
        ReportUse(m_Player, mode);
        Exit();
    }

    public sealed override void Cancel() => Exit();

    public sealed override void Exit()
    {
        base.Exit();
        m_Exit = true;
        // Deactivates before clearing, because this list is what Exit uses to reach the
        // attachments. A second Exit finds it empty and does no harm.
        m_Attachments.ForEach(static attachment => attachment.Deactivate());
        m_Attachments.Clear();
    }

    internal static void ReportUse(GamePlayer user, GamePlayer.EState ability) => AnalyticsSystem.Instance.LogEvent(
        new AnalyticsEvent("AbilityUsed").AddParameter("Type", ability.ToString()).AddParameter("Commander", user.commanderId));

    /// <summary>Makes the first choice, and builds the previews and highlights.</summary>
    protected abstract void BeginAiming();

    /// <summary>Reads the pointer, once a frame.</summary>
    protected virtual void Aim()
    {
    }

    protected abstract GameAction BuildAction();

    /// <summary>Keeps an attachment on the board until the state is left.</summary>
    protected T Own<T>(T attachment) where T : IGridAttachment
    {
        m_Attachments.Add(attachment);
        return attachment;
    }

    protected T OwnHidden<T>(T attachment) where T : IGridAttachment
    {
        // Hidden until a cell is chosen, since previews are created at a default coordinate that
        // is not a choice.
        attachment.SetVisible(false);
        return Own(attachment);
    }

    protected void HighlightTogether(IEnumerable<Cell> cells) => Own(Factory.CreateCellGroupHighlight([.. cells.Select(cell => cell.id)]));

    protected void HighlightEach(IEnumerable<Cell> cells)
    {
        foreach (var cell in cells)
            Own(Factory.CreateCellHighlight(cell.id));
    }

    protected IEnumerable<Cell> AttackableCells() => Board.cellList.Where(static cell => cell.IsAttackable());

    protected void Focus(Coord coord) => Engine.Current.Navigator.Select((GridView.GetCellByCoordinate(coord) as IPlaced)?.Node);
}
