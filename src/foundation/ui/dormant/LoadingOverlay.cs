/*
 * Switches its node on and off on request, and starts the indicator's default animation, if it has
 * one, once started.
 */
namespace Orl.UI;

/// <summary>One style of "busy" overlay.</summary>
public sealed class LoadingOverlay(string styleName, Animator animatedIndicator) : Component
{
    public string GetStyleName() => styleName;

    public void Show(bool show) => Node.SetActive(show);

    protected override void OnStarted()
    {
        if (animatedIndicator.DefaultState is { } state)
            animatedIndicator.Play(state);
    }
}
