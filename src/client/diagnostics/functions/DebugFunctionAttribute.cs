namespace Orl.Debugging;

/// <summary>Says what a static function does, for the debug screen. It is offered once it stands in the game's table of them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class DebugFunctionAttribute(string description) : Attribute
{
    public string GetDescription() => description;
}
