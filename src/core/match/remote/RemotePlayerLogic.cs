using Norvane.Data;
using Norvane.Data.Action;
using Orl.Debugging;

namespace Norvane.GameLogic.Player;

/// <summary>Stands for a player on another device: plays the chains they send, and sends them the ones played here.</summary>
public sealed class RemotePlayerLogic : PlayerLogic
{
    private IRemotePlayerHandler? m_RemotePlayerHandler;

    public override void Init(Game game, GamePlayer player)
    {
        base.Init(game, player);
        player.SetLogicTypeEnum(GamePlayer.ELogicType.Remote);
        m_RemotePlayerHandler = new PhotonRemotePlayerHandler(player, game.Services.Channel);
        m_RemotePlayerHandler.OnAction(chain => new ChainReferee(game, player).Play(chain));
    }

    public override void StartTurn()
    {
        M.Log("RemotePlayerLogic", "StartTurn");
        m_Game.matchTimer.ResetTimer();
        base.StartTurn();
    }

    public override bool Update()
    {
        // What arrives after the end is about a rematch, and is for the screens that follow.
        if (!m_Game.m_Ended)
            m_RemotePlayerHandler?.Update();
        return base.Update();
    }

    public override void Notify(List<GameAction> chain) => m_RemotePlayerHandler?.Notify([.. chain]);
}
