using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.Network;
using Norvane.View;
using Norvane.View.Deploy;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Where a player's ships lie during deployment. The player's grid learns of it only at <see cref="Commit"/>.</summary>
public sealed class FleetPlacement
{
    private readonly GamePlayer m_Player;
    private readonly UIPlayerDeployView m_Slots;
    private readonly UIPlayerShipView[] m_Ships;
    private Berth[] m_LastComplete = [];
    private Berth[] m_LastCommitted = [];

    /// <summary>Makes a view for the ship of every slot, and deploys a fleet of them at random.</summary>
    public FleetPlacement(GamePlayer player, UIGridView grid, UIPlayerDeployView slots)
    {
        (m_Player, m_Slots) = (player, slots);
        m_Ships = [.. slots.slots.Select(slot => CreateView(grid, slot))];
        var drawn = DrawFleet(m_Ships.Length).ToHashSet();
        foreach (var ship in m_Ships)
        {
            ship.SetFloating(true);
            SetPlaced(ship, drawn.Contains(ship.index));
        }

        Scramble();
    }

    /// <summary>Raised after every change, once the ships have been checked.</summary>
    public event Action? Changed;

    /// <summary>One for each slot, in the slots' order.</summary>
    public IReadOnlyList<UIPlayerShipView> Ships => m_Ships;

    /// <summary>Every placed ship lies wholly on the water, and on no other.</summary>
    public bool IsValid { get; private set; }

    public int PlacedCount => Placed.Count();

    public int PlacedCompartments => Placed.Sum(ship => ship.shipDesc.compartments.Length);

    /// <summary>The match could begin with it.</summary>
    public bool IsComplete => IsValid && PlacedCount == ReceivedFleet.FleetSize;

    private IEnumerable<UIPlayerShipView> Placed => m_Ships.Where(IsPlaced);

    /// <summary>
    /// The slots of the ships that are dealt onto the grid, in the order drawn from the match's generator: each time a number below
    /// how many are left, and the first slot from there up that is still free.
    /// </summary>
    public static List<int> DrawFleet(int offered)
    {
        List<int> drawn = [];
        while (drawn.Count < Math.Min(ReceivedFleet.FleetSize, offered))
        {
            var from = MatchRandom.Next(offered - drawn.Count);
            drawn.Add(Enumerable.Range(from, offered - from).First(slot => !drawn.Contains(slot)));
        }

        return drawn;
    }

    public bool IsPlaced(UIPlayerShipView ship) => !m_Slots[ship.index].shipIsDocked;

    /// <summary>Moves a ship so that its compartment at <paramref name="offset"/> lies on a cell.</summary>
    public void MoveTo(UIPlayerShipView ship, Coord offset, Coord cell)
    {
        var location = cell - (offset * ship.rotation);
        if (IsPlaced(ship) && !ship.isFloating && ship.location == location)
            return;

        M.Log(DeploymentExchange.Channel, $"Hovering cell[{cell}]");
        ship.SetLocation(location);
        SetPlaced(ship, true);
        HighlightErrors();
    }

    /// <summary>Gives a ship a quarter turn about its compartment at <paramref name="offset"/>.</summary>
    public void Turn(UIPlayerShipView ship, Coord offset)
    {
        ship.TurnAbout(offset);
        HighlightErrors();
    }

    /// <summary>Takes a ship off the grid and back into its slot.</summary>
    public void Dock(UIPlayerShipView ship)
    {
        SetPlaced(ship, false);
        HighlightErrors();
    }

    /// <summary>Puts a docked ship where it last lay or, if it lay nowhere, on free water.</summary>
    public void Launch(UIPlayerShipView ship)
    {
        var temporary = ship.CreateTempShip(ship.index);
        if (ship.isFloating && !GridLogic.FindRandomLocationForShips(m_Player.grid, TemporaryShips(), [temporary]))
            return;

        Put(new Berth(temporary));
        HighlightErrors();
    }

    /// <summary>Gives every placed ship a new place at random.</summary>
    public void Scramble()
    {
        var ships = TemporaryShips();
        if (GridLogic.RandomPlaceShips(m_Player.grid, ships, attach: false))
            Array.ForEach(ships, ship => Put(new Berth(ship)));
        HighlightErrors();
    }

    /// <summary>Undoes whatever has been done since the match could last have begun.</summary>
    public void RestoreLastComplete() => Restore(m_LastComplete);

    /// <summary>Goes back to the fleet that the other devices were last given, if they were given one.</summary>
    public void RestoreLastCommitted() => Restore(m_LastCommitted is [] ? m_LastComplete : m_LastCommitted);

    /// <summary>Makes the placed ships the player's fleet.</summary>
    public void Commit()
    {
        m_LastCommitted = m_LastComplete;
        m_Player.fleet = [.. Placed.Select((ship, fleetIndex) => ship.CreateTempShip(fleetIndex))];
        m_Player.LoadAbilities();
        m_Player.ResolveFleet();
        foreach (var ship in m_Player.fleet)
        {
            if (GridLogic.AttachShip(m_Player.grid, ship) != GridLogic.ErrorCode.NONE)
                M.LogError("HDeployFleetState", "unable to attach ship");
        }

        m_Player.Logic?.Init(m_Player.game, m_Player);
        m_Player.FleetDirty = true;
    }

    /// <summary>Takes a committed fleet off the player's grid again.</summary>
    public void Withdraw()
    {
        M.Log("Deploy", "_ClearPlayerFleet");
        foreach (var ship in m_Player.fleet)
            GridLogic.DetachShip(m_Player.grid, ship);
        m_Player.fleet = [];
    }

    public void DestroyViews() => Array.ForEach(m_Ships, ship => ship.Node.Destroy());

    private static UIPlayerShipView CreateView(UIGridView grid, UIPlayerShipSlot slot)
    {
        var view = UIPlayerShipView.Create(grid.m_ShipLayer);
        view.Init(grid, slot.shipDesc, slot.index);
        view.Detach();
        return view;
    }

    private Ship[] TemporaryShips() => [.. Placed.Select(ship => ship.CreateTempShip(ship.index))];

    private void SetPlaced(UIPlayerShipView ship, bool placed)
    {
        ship.EnableRender(placed);
        m_Slots[ship.index].SetDocked(!placed);
    }

    private void Put(Berth berth)
    {
        var ship = m_Ships[berth.Index];
        ship.SetLocation(berth.Location);
        ship.SetRotation(berth.Rotation);
        SetPlaced(ship, true);
    }

    private void Restore(Berth[] berths)
    {
        Array.ForEach(m_Ships, ship => SetPlaced(ship, false));
        Array.ForEach(berths, Put);
        HighlightErrors();
    }

    private void HighlightErrors()
    {
        var ships = TemporaryShips();
        foreach (var ship in ships)
            m_Ships[ship.fleetIndex].SetValid(GridLogic.ShipPositionValid(m_Player.grid, ship, ships) == GridLogic.ErrorCode.NONE);

        IsValid = !Placed.Any(ship => ship.isInvalid);
        if (IsComplete)
            m_LastComplete = Array.ConvertAll(ships, ship => new Berth(ship));
        Changed?.Invoke();
    }

    private readonly record struct Berth(int Index, Coord Location, Coord.Rotation Rotation)
    {
        public Berth(Ship temporary)
            : this(temporary.fleetIndex, temporary.location, temporary.rotation)
        {
        }
    }
}
