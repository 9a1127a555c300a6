using Norvane.Data;
using Norvane.View;

namespace Norvane;

/// <summary>Finds the pieces of a board in space under a point of the screen.</summary>
public static class WorldPicking
{
    extension(Utils)
    {
        public static Cell? GetCellByScreenPosition(Camera camera, Vector2 screenPosition) =>
            HitBox.Cast(camera.ScreenPointToRay(screenPosition), WorldPieces.GridLayer)?.Node.Get<CellView>()?.data;

        public static PlayerShipCompartmentView? GetShipCompartmentByScreenPosition(Camera camera, Vector2 screenPosition) =>
            HitBox.Cast(camera.ScreenPointToRay(screenPosition), WorldPieces.ShipLayer)?.Node.Get<PlayerShipCompartmentView>();
    }
}
