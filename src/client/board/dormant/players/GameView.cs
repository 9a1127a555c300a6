/*
 * Moves one camera along x according to the state of the game. Refresh asks _GetGridToShow for the
 * target and takes one step towards it, and IsReady tells whether the camera has arrived. No
 * target is stored: it is worked out anew at each call, so a change of turn or a busy board
 * redirects the slide at once.
 */
using Norvane.Data;

namespace Norvane.View;

/// <summary>Slides the camera between the two boards in space, to the one on which something is happening.</summary>
public sealed class GameView(Game game, string localPlayer, Camera camera) : IView
{
    private const float OpponentGridX = 24.3f;
    private const float OwnGridX = 4.3f;
    private const float DeploymentX = 0;
    private const float SlidesPerSecond = 2;
    private const float SnapProgress = 0.95f;

    /// <summary>Room for the largest arena, while the other board stays out of the picture.</summary>
    private const float ViewHeight = 14.4f;

    private static readonly Vector3 s_RestingPlace = new(19.5f, 10, 4.5f);

    private float CameraX
    {
        get => camera.Node.Spatial.Position.X;
        set => camera.Node.Spatial.Position = camera.Node.Spatial.Position with { X = value };
    }

    public static Camera CreateCamera() =>
        new Camera { ViewHeight = ViewHeight }.FacingDown().InSpaceAt(s_RestingPlace.X, s_RestingPlace.Y, s_RestingPlace.Z);

    public bool ShowLocalGrid() => game.currentPlayerTurn == localPlayer;

    public void Refresh(bool instant)
    {
        var target = _GetGridToShow(invert: false);
        var start = _InvertPos(target);
        // The camera's own position serves as the progress. Going from 4.3 to 24.3, a camera at
        // 14.3 is at 0.5; a frame of 0.1 seconds adds 0.2, which takes it to 18.3.
        var progress = ((CameraX - start) / (target - start)) + (SlidesPerSecond * Clock.DeltaTime);
        CameraX = instant || progress > SnapProgress ? target : float.Lerp(start, target, Math.Clamp(progress, 0, 1));
    }

    /// <summary>
    /// Exact comparison works because Refresh assigns the target itself once progress passes 0.95.
    /// </summary>
    public bool IsReady() => CameraX == _GetGridToShow(invert: false);

    public void Destroy() => camera.Node.Spatial.Position = s_RestingPlace;

    /// <summary>
    /// Any x but the opponent's gives the opponent's, so a slide to the deployment place at 0 is
    /// measured from 24.3.
    /// </summary>
    private static float _InvertPos(float x) => x == OpponentGridX ? OwnGridX : OpponentGridX;

    private float _GetGridToShow(bool invert)
    {
        if (game.GetPlayerById(localPlayer)?.state == GamePlayer.EState.DeployFleet)
            return DeploymentX;

        return invert ? _InvertPos(FindDueGrid()) : FindDueGrid();
    }

    private float FindDueGrid()
    {
        if (game.GetCurrentPlayer() is not { } attacker)
            return OwnGridX;

        // A board that is still showing something keeps the camera, whoever's turn it has become.
        var defender = game.GetOpponentForPlayer(attacker);
        // A busy defender comes first, then a busy attacker. With both at rest, the attacker's
        // board is shown only if its logic asks for that.
        var showsAttacker = !IsBusy(defender) && (IsBusy(attacker) || attacker.Logic?.ShowOwnGrid() == true);
        return (showsAttacker ? attacker : defender).playerId == localPlayer ? OwnGridX : OpponentGridX;

        // A player without a view in space counts as not busy, since null is not equal to false.
        static bool IsBusy(GamePlayer player) => player.WorldView?.IsReady() == false;
    }
}
