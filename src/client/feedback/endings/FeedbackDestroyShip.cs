using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.Feedback.Effects;
using Norvane.UI;
using Norvane.View;
using Orl.Debugging;

namespace Norvane;

/// <summary>A ship is lost: it sinks across the whole screen, and its wreck takes the place of its pegs.</summary>
public sealed class FeedbackDestroyShip : FeedbackQueue
{
    private readonly Game m_Game;
    private readonly ActionDestroyShip m_Action;
    private readonly FeedbackShipSunkBanner? m_Banner;

    public FeedbackDestroyShip(Game game, ActionDestroyShip action)
    {
        (m_Game, m_Action) = (game, action);
        var defender = game.DefenderAgainst(action.pid);
        var ship = defender.fleet[action.shipFleetIndex];
        var wreck = new FeedbackShowDestroyShip(defender, ship);
        M.Log(nameof(FeedbackDestroyShip), SinkingScene.NameOf(ship.id));

        Add(new FeedbackRemovePegs(defender, ship));
        var isHost = game.ClientType == EClientType.LocalMultiplayerHost;
        if (game.IsSharedScreenMatch && !isHost)
        {
            Add(new FeedbackWait(MatchStage.CompanionDelay), action.pid == game.GetHumanPlayerId() ? wreck : null);
            return;
        }

        var scene = ResourceManager.LoadResource<Template>(
            SinkingScene.NameOf(ship.id), FeedbackAnimWrapper.SinkFolder, SinkingScene.CollectionOf(ship.id), ContextTag.InGame);
        var arena = game.GetCurrentPlayer()?.ArenaDescId ?? "";

        // All but the hull is made ready as the match loads. The hull shows after the banner, which leaves a spare core the time to
        // make it.
        if (scene?.Build() is { } foreseen)
        {
            foreseen.Find($"{FeedbackAnimWrapper.WaterParent}/{FeedbackAnimWrapper.Water}")?.Get<Picture>()?.Sprite =
                FeedbackAnimWrapper.LoadWater(arena);
            Foresight.Prepare(foreseen, MatchStage.Overlay.Node, growsIn: true);
        }

        Add(
            isHost ? null : new FeedbackVibrate(motorLevel: 0.1f, duration: 2, delay: 0),
            m_Banner = new FeedbackShipSunkBanner(),
            AnimationsOverlay.AddAnimation(scene, arena),
            wreck);
    }

    public override void OnStart()
    {
        m_Game.Announce(m_Action);
        m_Game.PlayAloud(EAudioFile.SoundShipDestroyed);
        base.OnStart();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_Banner?.Remove();
    }

    /// <summary>Takes the pegs off the ship's cells.</summary>
    private sealed class FeedbackRemovePegs(GamePlayer owner, Ship ship) : FeedbackCall(() =>
    {
        foreach (var compartment in ship.compartmentList)
            owner.UIGridView?.GetCellByCoordinate(compartment.GetGridCoord())?.DestroyPeg();
    });

    /// <summary>The wreck springs up on the board, and is struck off its owner's fleet.</summary>
    private sealed class FeedbackShowDestroyShip(GamePlayer owner, Ship ship) : FeedbackBounce
    {
        public override void OnStart()
        {
            foreach (var banner in owner.PlayerBanners)
                banner.SetShipDestroyed(ship);

            var view = owner.UIGridView?.CreateShipView(ship);
            view?.SetValid(false);
            view?.ShowFill(false);
            Bounce(view, from: 0, ShipSeconds, view is null ? [] : [view.shipIcon]);
        }
    }
}
