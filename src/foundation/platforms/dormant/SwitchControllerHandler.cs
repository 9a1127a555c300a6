namespace Orl.Switch;

/// <summary>Where the handheld console's build sets up its controllers; the engine's defaults serve so far.</summary>
public sealed class SwitchControllerHandler : Component
{
    public void Init()
    {
    }
}
