namespace Norvane.UI;

// The banners lie in the design area, so none of them has such an animation.
public abstract partial class Banner
{
    /// <summary>For the end of an animation that fits the banner to the window.</summary>
    public void OnSteamResizeDone() => Node.Get<Animator>()?.Enabled = false;
}
