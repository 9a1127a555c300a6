using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.GameLogic;
using Norvane.GameLogic.Player.States;
using Norvane.UI;
using Norvane.View;
using Norvane.View.Deploy;

namespace Norvane.Harness;

/// <summary>A match against the computer laid out on the boards in space, whose views it brings up to date every frame.</summary>
public sealed class WorldMatch : Component
{
    private readonly IView[] m_Views;

    /// <summary>The human holds the turn and has deployed nothing yet.</summary>
    public WorldMatch(TestHost host, string arena = DataStore.ClassicArenaId, bool dynamicCosts = false)
    {
        Kit.Backdrop().Under(host.Scene);
        var controller = new GameController().Under(host.Scene);
        controller.Node.Children[0].SetActive(false);
        MatchServices.Current.Presentation = new NullMatchPresentation();

        var options = new GameModifiers { GameMode = EGameMode.Commanders, DynamicAbilityCosts = dynamicCosts };
        Game = new Game([EPlayerType.Human, EPlayerType.AI], options, arena, "ENG", "ITA", null);
        Game.SetFirstPlayerIdx(0);
        controller.SetGame(Game);

        var status = new OpponentView().FacingDown().InSpaceAt(18.4f, 0, 9.8f).InSpaceScaled(0.3f).Under(Node);
        status.Init(Computer);
        View = new GameView(Game, Human.playerId, Camera);
        m_Views = [AddBoard(0), AddBoard(1), status, View];
        View.Refresh(instant: true);
        this.Fill().Under(host.Scene);
    }

    public static Camera Camera => GameController.Instance.MainCamera;

    public Game Game { get; }

    public GameView View { get; }

    public GamePlayer Human => Game.players[0];

    public GamePlayer Computer => Game.players[1];

    public TestGridView Board => Human.WorldGridView!;

    /// <summary>The ships that show on the human's board.</summary>
    public List<PlayerShipView> Ships => Board.Node.FindAll<PlayerShipView>();

    public PlayerDeployView Slots => Board.Node.FindFirst<PlayerDeployView>()!;

    public static Vector2 PointAt(IPlaced piece) => Camera.ToScreenPoint(piece.Node.Spatial.Position);

    public Vector2 PointAt(int x, int y) => PointAt(Board.GetCellByLocation(new Coord(x, y))!);

    /// <summary>Starts the deployment through the game controller, which runs it from then on.</summary>
    public HDeployFleetState BeginDeployment()
    {
        Game.UIGameView = new UIGameView(Game, EClientType.Standalone)
        {
            DeployGridView = UIGridView.Create("Board"),
            DeploySlotsView = new UIPlayerDeployView(),
        };
        GameController.Instance.EnterDeploy(Game);
        Game.m_Started = true;
        View.Refresh(instant: true);
        return (HDeployFleetState)((GameLogic.Player.HumanPlayerLogic)Human.Logic!).state!;
    }

    /// <summary>Anchors the human's ships upright in every other column, centred on the fourth row.</summary>
    public void DeployInLine()
    {
        Human.fleet = FleetDesc.CreateFleetInstance(Human, Human.GetFleetDescriptor()!);
        foreach (var ship in Human.fleet)
        {
            ship.location = new Coord(2 * ship.fleetIndex, 3);
            Data.Logic.GridLogic.AttachShip(Human.grid, ship);
        }

        Human.FleetDirty = true;
        Board.Refresh(instant: true);
    }

    /// <summary>Enters the move-ship state, which no logic has a place for, and runs it until it is done.</summary>
    public HMoveShipState BeginMove()
    {
        var state = new HMoveShipState(Game, Human);
        state.Enter();

        // The game view follows the logic, which knows nothing of this state and would turn to the other board.
        Camera.Node.Spatial.Position = Camera.Node.Spatial.Position with { X = Board.gridBounds.w / 2f };
        Enabled = false;
        StartRoutine(Run());
        return state;

        IEnumerator<Wait> Run()
        {
            yield return Wait.Until(state.Update);
            Enabled = true;
        }
    }

    protected override void OnFrame()
    {
        foreach (var view in m_Views)
            view.Refresh(instant: false);
    }

    private PlayerView AddBoard(int seat)
    {
        var (grid, view) = (new TestGridView().Under(Node), new PlayerView().Under(Node));
        grid.Construct(seat, defence: seat == 0, Game.players[seat], EClientType.Standalone, seat);
        view.Init(Game, Game.players[seat], grid, isLocal: seat == 0);
        return view;
    }
}
