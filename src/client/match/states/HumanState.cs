using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View;

namespace Norvane.GameLogic.Player.States;

/// <summary>A state that turns the pointer's work on a board into an action.</summary>
public abstract class HumanState(Game game, GamePlayer player) : PlayerState(game, player)
{
    private const string LocalColour = "#5cabff";
    private const string OtherColour = "#FF8013";

    private bool m_IsPointerActive;

    // The panel asks for the text in every frame.
    private (Language Language, string Text)? m_Instructions;

    protected static Vector2 Pointer => GameController.GetCellScreenPosition();

    /// <summary>The player whose sea the state works on.</summary>
    protected GamePlayer BoardOwner => ShowOwnGrid() ? m_Player : Opponent;

    protected Grid Board => BoardOwner.grid;

    protected UIGridView GridView => BoardOwner.UIGridView ?? throw new InvalidOperationException("The board has no view.");

    protected bool IsPlayerOne => m_Game.GetLocalPlayer() == m_Player;

    protected string PlayerId => m_Player.playerId;

    public virtual Sprite? GetIcon() => null;

    public override string GetInstructions()
    {
        if (m_Instructions?.Language != Localization.Language)
            m_Instructions = (Localization.Language, Describe());
        return m_Instructions.Value.Text;
    }

    public override void Enter()
    {
        base.Enter();
        m_IsPointerActive = false;
        m_Instructions = null;
    }

    public override void Exit() => m_IsPointerActive = false;

    protected static void PlayMoveSound() => AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonGeneralPress);

    protected static void PlayTurnSound() => AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCarouselTicker);

    protected abstract string Describe();

    /// <summary>The term's text, filled with the player's colour and then the figures.</summary>
    protected string Translate(string term, params ReadOnlySpan<object> figures) =>
        string.Format(Utils.GetTranslation(term), [IsPlayerOne ? LocalColour : OtherColour, .. figures]);

    /// <summary>Whether the latest gesture began on the board and not on the interface. It must be asked in every frame.</summary>
    protected bool PassesPointerGate()
    {
        if (GameController.IsClickDown())
            m_IsPointerActive = GameController.IsOverCell();
        return m_IsPointerActive;
    }

    protected Cell? CellUnderPointer() => GridView.GetCellByPosition(Pointer)?.data;

    /// <summary>The cell that a gesture which began on the board is holding now.</summary>
    protected Cell? HeldCell() => PassesPointerGate() && GameController.IsClick() ? CellUnderPointer() : null;

    protected bool Play(GameAction action) =>
        m_Game.ExecuteAction(action, triggerChainedActions: true, notifySelf: false) == EActionErrorCode.None;
}
