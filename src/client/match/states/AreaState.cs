using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>An ability whose rectangle is dragged over the enemy's board.</summary>
public abstract class AreaState(Game game, GamePlayer player, GamePlayer.EState mode) : HumanAbilityState(game, player, mode)
{
    private IGridCellGroupAttachment? m_Preview;

    /// <summary>The area's cells, as offsets from its top left corner.</summary>
    protected Coord[] Pattern { get; private set; } = [];

    /// <summary>The area's top left corner.</summary>
    protected Coord Corner { get; private set; }

    protected Coord Middle => Pattern[Pattern.Length / 2];

    /// <summary>The offset of the area's cell that lies under the pointer.</summary>
    protected virtual Coord Grip => default;

    protected string AreaSize => $"{Ability.area[0]}x{Ability.area[1]}";

    protected override bool IsAimed => CoversOpenCell(Corner);

    protected override void BeginAiming()
    {
        Pattern = Utils.CreatePatternFromAbility(Ability);
        Corner = FindStart();
        m_Preview = Own(CreatePreview());
    }

    protected override void Aim()
    {
        if (HeldCell() is { } cell && MoveTo(cell))
            PlayMoveSound();
    }

    protected virtual IGridCellGroupAttachment CreatePreview() =>
        Factory.CreateBombPreview(Pattern, Corner, Coord.Rotation.R0, IsPlayerOne);

    /// <summary>The first place, in reading order, that the area may lie.</summary>
    protected virtual Coord FindStart() => Board.cellList.Select(cell => cell.id).Order().FirstOrDefault(IsValidAnchor);

    protected virtual bool CanHold(Cell cell) => IsValidAnchor(cell.id);

    /// <summary>Whether the area lies wholly on the board, with something in it left to attack.</summary>
    protected bool IsValidAnchor(Coord corner)
    {
        foreach (var offset in Pattern)
        {
            if (Board[corner + offset] is null)
                return false;
        }

        return CoversOpenCell(corner);
    }

    /// <summary>True when the area has moved.</summary>
    protected bool MoveTo(Cell held)
    {
        if (held.id - Grip == Corner || !CanHold(held))
            return false;
        Corner = held.id - Grip;
        m_Preview?.SetLocation(Corner);
        return true;
    }

    private bool CoversOpenCell(Coord corner)
    {
        foreach (var offset in Pattern)
        {
            if (Board[corner + offset]?.IsAttackable() == true)
                return true;
        }

        return false;
    }
}
