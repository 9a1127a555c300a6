namespace Orl.Input;

/// <summary>What the player is steering the interface with. The keyboard counts as a controller.</summary>
public enum EControlScheme
{
    MouseTouch,
    Controller,
}
