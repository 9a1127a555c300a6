using System.Runtime.CompilerServices;
using Norvane.Data;
using Orl.Network;

namespace Norvane.UI.MenuSystem;

/// <summary>A finished match, on its way through the results and the rewards.</summary>
public sealed class ResultsArgs : Args
{
    /// <summary>Without <paramref name="oppInfo"/>, a human opponent's record is taken from the match.</summary>
    [OverloadResolutionPriority(1)]
    public ResultsArgs(Game g, OpponentInfo? oppInfo)
    {
        game = g;
        opponentInfo = oppInfo;
        if (oppInfo is null && g.GetOpponentPlayer().logicType != GamePlayer.ELogicType.AI && g.GetOpponentInfo() is { } known)
            opponentInfo = new OpponentInfo(known);
    }

    public ResultsArgs(Game g, OpponentInfo[] pInfo) => (game, PlayersInfo) = (g, pInfo);

    public Game game { get; }

    public OpponentInfo? opponentInfo { get; }

    /// <summary>The players at a shared screen.</summary>
    public OpponentInfo[]? PlayersInfo { get; }

    /// <summary>A rematch message that came before the rewards screen could answer it.</summary>
    public NetworkMessage? RematchMsg { get; set; }
}
