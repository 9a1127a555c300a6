/*
 * Shows one cell in space and delays its new look until a shot has landed. Refresh notices a
 * change and calls Shoot; the end of the animation paints the cell, and after a pause
 * _OnDelayPassed makes it ready again. m_Ready and m_Animating carry this state between frames, so
 * Refresh can be called repeatedly without starting a second shot. The owner must set data before
 * the first Refresh.
 */
using Norvane.Animation;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Style;
using Norvane.UI;
using Norvane.View.Grid;
using Orl.Utils;

namespace Norvane.View;

/// <summary>One cell of a board in space. It shows the outcome of an attack only once a shot has come down on it.</summary>
public sealed class CellView : Component, ICellView
{
    private const float HoldSeconds = 0.7f;

    /// <summary>Just off the bottom of the picture, in the camera's coordinates.</summary>
    private static readonly Vector3 s_Muzzle = new(0, -7, 8);

    private readonly Sheet m_Renderer = new();
    private readonly Label m_Text = new() { Typeface = Typeface.Heading, FontSize = 64, Color = Palette.Ink };
    private readonly Highlight m_Highlight = new();
    /// <summary>
    /// The count now written on the cell, null when there is none. It is compared with SonarCount
    /// to tell whether a reading still has to be shown.
    /// </summary>
    private int? m_ShownCount;
    private bool m_Ready = true;
    private bool m_Animating;

    public CellView() => this.With(m_Renderer, WorldPieces.SquareHitBox(WorldPieces.GridLayer)).Containing(
        m_Highlight.InSpaceAt(0, 0, -0.02f).Inactive(),
        new Sheet(m_Text).Named("Text").InSpaceAt(0, 0, -0.03f));

    public Cell data { get; set; } = null!;

    public GridStyle gridStyle { get; set; } = GridStyle.Shared;

    /// <summary>Whether the cell is shown as its owner sees it.</summary>
    public bool defence { get; set; }

    public Color Colour => m_Renderer.Color;

    private Color DueColour => gridStyle.GetCellColour(defence, data);

    private int? SonarCount => data.state == Cell.State.PROBE ? ActionSonar.ReadingAt(data) : null;

    /// <summary>
    /// Null when the cell holds no ship, when the player has no board in space, or when that board
    /// has no view for the ship, as its fleet is built for the local player only.
    /// </summary>
    private PlayerShipCompartmentView? CompartmentView =>
        data.GetShipCompartment() is { ship.fleetIndex: var index } compartment
        && data.grid.player.WorldGridView?.playerShipView is { } fleet && index < fleet.Count
            ? fleet[index][compartment.id]
            : null;

    public void Refresh(bool instant)
    {
        if (Colour != DueColour)
        {
            // Painting at once leaves m_Ready as it was, so a cell that was ready skips the shot.
            if (instant)
                _UpdateCellColour();
            else
                m_Ready = false;
        }

        // Without an attack there is no shot to wait for, so the new colour appears immediately.
        if (!data.WasAttacked)
        {
            _UpdateCellColour();
            m_Ready = true;
        }
        else if (!m_Ready && !m_Animating)
        {
            Shoot();
        }
    }

    public bool IsReady()
    {
        // A probed cell is judged by its number instead of its colour.
        var isCurrent = data.state == Cell.State.PROBE ? m_ShownCount == SonarCount : Colour == DueColour;
        // Asking also stores the answer: a cell once found out of date stays unready, even if its
        // colour matches, until Refresh has dealt with it. This is how an outdated ship
        // compartment leads to a shot.
        return m_Ready &= isCurrent && CompartmentView?.IsUpdated(data) != false;
    }

    public void Highlight(bool show) => m_Highlight.Show(show);

    public void Highlight(bool show, Color colour, float speed) => m_Highlight.Show(show, colour, speed);

    /// <summary>Never: these cells are found by rays.</summary>
    public bool Contains(Vector2 worldPosition) => false;

    public void Destroy() => Node.Destroy();

    private void Shoot()
    {
        m_Animating = true;
        var shot = ResourceManager.LoadAnimation(Projectile.AnimationName, ContextTag.InGame)?.Instantiate(Engine.Current.Scenes.Current);
        if (shot is null)
        {
            // Without an animation the cell still has to be painted and released, or it would stay
            // unready for good.
            _OnAnimationFinished();
            return;
        }

        shot.Spatial.Position = GameController.Instance.MainCamera.Node.Spatial.ToWorld(s_Muzzle);
        shot.Require<IAnimation>().Play(_OnAnimationFinished, Node.Spatial.Position);
    }

    private void _OnAnimationFinished()
    {
        // The cell may have been destroyed while the shot was in flight.
        if (IsDestroyed)
            return;

        _UpdateCellColour();
        RoutineExecutor.Instance.DelayedExecute(_OnDelayPassed, HoldSeconds);
    }

    private void _OnDelayPassed() => (m_Ready, m_Animating) = (true, false);

    private void _UpdateCellColour()
    {
        m_Renderer.Color = DueColour;
        // The pattern matches null as well, so when a reading of 3 gives way to none, the text is
        // emptied.
        if (SonarCount is var count && count != m_ShownCount)
            (m_ShownCount, m_Text.Text) = (count, $"{count}");
        CompartmentView?.UpdateColour(data);
    }
}
