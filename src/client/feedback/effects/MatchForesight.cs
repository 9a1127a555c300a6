using Norvane.Data;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.UI.VFX;
using Norvane.View;

namespace Norvane.Feedback.Effects;

/// <summary>
/// Builds what the sequences of a match will show while the match loads, and has it rasterised before the first turn, so that no
/// sequence rasterises a picture on the frame that first shows it.
/// </summary>
public static class MatchForesight
{
    // These fly along a lane at the scale of the storyboard's cell; the others drop onto cells at the size of one.
    private static readonly HashSet<string> s_Vehicles = ["Airstrike", "Torpedo"];

    // These drop onto their cells larger than one.
    private static readonly Dictionary<string, float> s_Enlarged = new() { ["Bombardment"] = FeedbackBombardment.DropScale };

    private static readonly string[] s_Impacts = [ImpactEffects.HitType, ImpactEffects.MissType, ImpactEffects.MineType];

    private static readonly string[] s_Pegs = ["PegRed", "PegWhite", "PegMineHit", "PegSonar", BoardSprites.Mine];

    /// <summary>
    /// Fills the impact pools, and foresees each board's effects and the banners, a part at each step, so that the rasters which
    /// each part asks for are sought on a frame of their own. Nothing of it is in the tree.
    /// </summary>
    /// <returns>The name of each part once it is done.</returns>
    public static IEnumerable<string> PrepareInParts(Game game)
    {
        // An air strike strikes a whole line, so the impacts of one line can be out at once.
        var longestLine = game.players.Max(static player => Math.Max(player.grid.bounds.w, player.grid.bounds.h));
        var impacts = s_Impacts.Select(impact => ObjectPoolManager.Fill(impact, impact == ImpactEffects.MineType ? 1 : longestLine).ToList())
            .ToList();

        var boards = game.players.Select(static player => player.UIGridView).OfType<UIGridView>().ToList();
        for (var index = 0; index < boards.Count; index++)
        {
            var board = boards[index];
            var stand = new Node("Foreseen");
            foreach (var copies in impacts.Where(copies => copies.Count > 0))
                Storyboard.Fit(copies[Math.Min(index, copies.Count - 1)].Sized(board.cellSize).Under(stand));
            foreach (var asset in EffectTemplates.BoardEffects)
            {
                var effect = ResourceManager.LoadGridAnimPrefab(asset)?.Instantiate(stand);
                if (s_Vehicles.Contains(asset))
                    effect?.Scaled(board.cellSize / Storyboard.Cell);
                else if (effect is not null)
                    Storyboard.Fit(effect.Sized(board.cellSize * s_Enlarged.GetValueOrDefault(asset, 1)));
            }

            // A peg springs in from nothing to past its size before it settles on its cell.
            foreach (var peg in s_Pegs.Select(BoardSprites.Load).OfType<Sprite>())
            {
                new Picture { Sprite = peg }.Named(peg.Name).Sized(board.cellSize).Under(stand);
                new Picture { Sprite = peg }.Named(peg.Name).Sized(board.cellSize * FeedbackBounce.Peak).Under(stand);
            }

            // The frame that grows on a target in the shooter's colour.
            foreach (var side in (bool[])[true, false])
                new Picture { Sprite = BoardSprites.Load(BoardSprites.Selected, side), Fit = PictureFit.Sliced }.Sized(board.cellSize).Under(stand);

            Foresight.Prepare(stand, board.m_TopLayer, growsIn: true);
            yield return $"effects on board {index}";
        }

        PrepareFleets(game, boards);
        PrepareSinking(game);
        yield return "fleets and sinking";

        PrepareBanners(game);
        yield return "banners";
    }

    /// <summary>
    /// The scene in which a ship goes under, in the arena's water. All that it shows is the same for every ship but the hull, which
    /// is left out: each ship's would take a screen's worth of rasters of its own.
    /// </summary>
    private static void PrepareSinking(Game game)
    {
        if (game.players.SelectMany(static player => player.fleet).FirstOrDefault() is not { } ship)
            return;

        var scene = ResourceManager.LoadResource<Template>(
            SinkingScene.NameOf(ship.id), FeedbackAnimWrapper.SinkFolder, SinkingScene.CollectionOf(ship.id), ContextTag.InGame)?.Build();
        if (scene is null)
            return;

        scene.Find($"{FeedbackAnimWrapper.WaterParent}/{FeedbackAnimWrapper.Water}")?.Get<Picture>()?.Sprite =
            FeedbackAnimWrapper.LoadWater((game.GetCurrentPlayer() ?? game.players.FirstOrDefault())?.ArenaDescId ?? "");
        scene.Find(SinkingScene.HullPath)?.Require<Picture>().Sprite = null;
        Foresight.Prepare(scene, MatchStage.Overlay.Node, growsIn: true);
    }

    /// <summary>
    /// Both fleets as the big board shows them: a player's own ships during the other's turn, and the other's as each springs up on
    /// sinking, grey from then on.
    /// </summary>
    private static void PrepareFleets(Game game, List<UIGridView> boards)
    {
        if (boards.MaxBy(static board => board.cellSize) is not { } board)
            return;

        var stand = new Node("Foreseen");
        foreach (var ship in game.players.SelectMany(static player => player.fleet).Select(static ship => ship.descriptor))
        {
            var size = UIPlayerShipView.CellsOf(ship) * board.cellSize;
            var icon = UIPlayerShipView.IconOf(ship);
            new Picture { Sprite = icon }.Sized(size.X, size.Y).Under(stand);
            new Picture { Sprite = icon }.Sized(size.X * FeedbackBounce.Peak, size.Y * FeedbackBounce.Peak).Under(stand);
            new Picture { Sprite = icon, Greyscale = 1 }.Sized(size.X, size.Y).Under(stand);
        }

        Foresight.Prepare(stand, board.m_ShipLayer, growsIn: true);
    }

    /// <summary>Both looks of the two-state banners, and the others as they are made.</summary>
    private static void PrepareBanners(Game game)
    {
        var overlay = new Node("Foreseen");
        var panels = new Node("Foreseen");
        foreach (var state in (bool[])[true, false])
        {
            MenuManager.StartTurnBannerTemplate.Instantiate(overlay).Init(state, "");
            MenuManager.ShotFeedbackBannerTemplate.Instantiate(panels).Init(state, "");
        }

        MenuManager.ShipSunkBannerTemplate.Instantiate(overlay).Init();
        MenuManager.EndGameBannerTemplate.Instantiate(overlay);
        if (game.IsSharedScreenMatch)
            MenuManager.EndGameBannerLMHostTemplate.Instantiate(overlay);

        Foresight.Prepare(overlay, MatchStage.Overlay.Node, growsIn: true);
        Foresight.Prepare(panels, game.UIGameView?.PlayerView?.Node ?? MatchStage.Overlay.Node, growsIn: true);
    }
}
