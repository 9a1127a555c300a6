using Norvane.Data;

namespace Norvane.GameLogic.Player;

/// <summary>Holds the human's seat where there is no screen; whoever runs the match plays that player's actions directly.</summary>
public sealed class HeadlessHumanLogic : PlayerLogic
{
    public override void Init(Game game, GamePlayer player)
    {
        base.Init(game, player);
        player.SetLogicTypeEnum(GamePlayer.ELogicType.Human);
    }
}
