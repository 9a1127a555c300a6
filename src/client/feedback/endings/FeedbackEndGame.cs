using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using static Norvane.Feedback.MatchStage;

namespace Norvane;

/// <summary>The close of a match. A loser first sees where the enemy's ships were; at its end the results open.</summary>
public sealed class FeedbackEndGame : FeedbackQueue
{
    private const float PauseSeconds = 1;
    private const float DefeatPauseSeconds = 2;
    private const float RevealSeconds = 4;

    private readonly Game m_Game;
    private readonly ActionEndGame m_Action;
    private readonly FeedbackFinale? m_Banner;

    public FeedbackEndGame(Game game, ActionEndGame action)
    {
        (m_Game, m_Action) = (game, action);
        var viewer = game.GetHumanPlayer() ?? game.GetLocalPlayer();
        if (game.IsCompanion)
        {
            Add(new FeedbackWait(PauseSeconds));
        }
        else if (game.ClientType == EClientType.LocalMultiplayerHost)
        {
            Add(FadeScreen(visible: false), m_Banner = new FeedbackEndGameBannerLMHost(game), new FeedbackWait(PauseSeconds));
        }
        else if (game.winnerId == viewer?.playerId)
        {
            Add(new FeedbackWait(PauseSeconds), FadeScreen(visible: false), m_Banner = new FeedbackEndGameBanner(playerWin: true));
        }
        else
        {
            var enemyId = game.GetOpponentForPlayer(viewer).playerId;
            Add(
                new FeedbackWait(DefeatPauseSeconds),
                FadeScreen(visible: false),
                new FeedbackEndGameRemoveUI(game),
                new FeedbackSwitchGrid(game, enemyId, forceDefensive: true, refreshAttachments: true),
                FadeScreen(visible: true),
                new FeedbackRevealShips(game, enemyId),
                new FeedbackWait(RevealSeconds),
                FadeScreen(visible: false),
                m_Banner = new FeedbackEndGameBanner(playerWin: false));
        }
    }

    public override void OnStart()
    {
        // As many seconds as the music is loud, so that it always fades at the same rate.
        AudioSystem.Instance.FadeMusicToValue(0, duration: FeedbackFinale.MusicVolume);
        m_Game.Announce(m_Action, clearOthers: false);
        base.OnStart();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_Banner?.Remove();
        if (GameController.Existing is { } controller && controller.GetGame() == m_Game)
            controller.EndGame();
    }

    /// <summary>Clears the screen of everything but the board that is about to be revealed.</summary>
    private sealed class FeedbackEndGameRemoveUI(Game game) : FeedbackCall(() =>
    {
        game.ActionPanel?.SetAbilityButtonsState(false);
        game.ActionPanel?.actionPanelFadeGroup.Alpha = 0;
        MatchScreen?.HideAllButGrid();
    });
}
