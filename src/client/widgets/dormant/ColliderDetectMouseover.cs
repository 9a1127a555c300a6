using Norvane.UI.MenuSystem;

namespace Norvane.UI;

/// <summary>Tells whether the pointer is inside the polygon of its node. Under a popup it never is.</summary>
public sealed class ColliderDetectMouseover : Component
{
    public bool isMouseOver() =>
        MenuManager.Existing?.IsPopupShowing() != true && Node.Get<HitPolygon>()?.Contains(Engine.Current.Input.PointerPosition) == true;
}
