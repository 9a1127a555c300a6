/*
 * Fixes the display name as a constant and leaves the application id to a subclass.
 */
namespace Orl.Platforms;

/// <summary>The handheld console.</summary>
public abstract class SwitchPlatform : Platform
{
    public override string GetDisplayName() => "<SwitchNameHere>";

    public abstract ulong GetNintendoApplicationId();
}
