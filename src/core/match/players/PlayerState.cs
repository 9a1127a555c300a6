using Norvane.Data;

namespace Norvane.GameLogic.Player.States;

/// <summary>The aiming and playing of one kind of action, by a human or by the computer.</summary>
public abstract class PlayerState(Game game, GamePlayer player)
{
    protected readonly Game m_Game = game;
    protected readonly GamePlayer m_Player = player;

    protected GamePlayer Opponent => m_Game.GetOpponentForPlayer(m_Player);

    /// <summary>Brings up the grid that the state works on; an override calls it.</summary>
    public virtual void Enter()
    {
        var ownGrid = ShowOwnGrid();
        var refreshAttachments = ownGrid || m_Game.GameModifiers.GameMode != EGameMode.Classic;
        m_Game.Presentation.SwitchGrid(m_Game, (ownGrid ? m_Player : Opponent).playerId, refreshAttachments);
    }

    /// <summary>True when the state has finished.</summary>
    public virtual bool Update() => true;

    public virtual void Accept() { }

    public virtual void Cancel() { }

    public virtual string GetInstructions() => "";

    public virtual bool IsAcceptAvailable() => false;

    public virtual bool IsCancelAvailable() => false;

    public virtual void Exit() { }

    public virtual bool ShowOwnGrid() => false;
}
