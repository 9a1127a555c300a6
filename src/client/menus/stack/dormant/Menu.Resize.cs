namespace Norvane.UI.MenuSystem;

// The screens lie in the design area, so none of them has such an animation.
public abstract partial class Menu
{
    /// <summary>For the end of an animation that fits the screen to the window.</summary>
    public virtual void OnSteamResizeDone() => Node.Get<Animator>()?.Enabled = false;
}
