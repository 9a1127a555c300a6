/*
 * Handles gamepads for the input manager: rumble, button pictures, and reactions to pads coming
 * and going. Picture lookups go from an action name through its bindings to an element id, which
 * the glyph database resolves for the current pad's make. Map.Gamepad is the current pad
 * throughout, and only Assign sets it here.
 */
using Orl.Debugging;

namespace Orl.Input;

public sealed partial class ControllerInputManager
{
    private const int PlayerId = 0;
    private const int HeavyMotor = 0;
    private const string ControllerKind = "Joystick";

    public bool VibrationEnabled { get; set; } = true;

    /// <summary>The pictures of the gamepads' buttons. Assigning a database initialises it.</summary>
    public ControllerGlyphsDatabase? GlyphsDatabase
    {
        get;
        set
        {
            // Stored before Init runs, and Init runs on every assignment, even of the same
            // database; null clears it.
            field = value;
            value?.Init();
        }
    }

    public void Vibrate(float motorLevel, float duration)
    {
        if (VibrationEnabled)
            Map.Gamepad?.Rumble(HeavyMotor, motorLevel, duration);
    }

    /// <summary>The picture of the current gamepad's control for the action of that name.</summary>
    public Sprite? GetGlyphForAction(string action, string variation = "")
    {
        // Without a gamepad, null comes back silently. An action without a gamepad binding also
        // gives null, but with a warning. A missing database gives null without one.
        if (Map.Gamepad is not { } gamepad)
            return null;

        if (FindElement(action) is { } element)
            return GlyphsDatabase?.GetControllerButtonGlyph(GuidOf(gamepad), element, variation);

        M.LogWarning(Channel, $"No button mapped to action {action} for controller {GuidOf(gamepad)} - {gamepad.Name}({gamepad.Id})");
        return null;
    }

    public FontSprite? GetFontSpriteForAction(string action)
    {
        if (Map.Gamepad is not { } gamepad)
            return null;

        if (FindElement(action) is { } element)
            return GlyphsDatabase?.GetControllerButtonFontSprite(GuidOf(gamepad), element);

        M.LogWarning(Channel, $"No button mapped to action {action} for controller {GuidOf(gamepad)} - {gamepad.Name}");
        return null;
    }

    /// <summary>The make's identifier, in groups of 8, 4, 4, 4 and 12 hexadecimal digits.</summary>
    private static string GuidOf(Gamepad gamepad) => gamepad.Kind.ToString();

    /// <summary>The action's first gamepad control, preferring one of the action's own kind.</summary>
    private static string? FindElement(string actionName)
    {
        if (Map.FindAction(actionName) is not { } action)
            return null;

        // The preference only orders the candidates. False sorts before true and the sort is
        // stable, so for an axis action bound to button A, axis X and axis Y, in that order, axis
        // X wins. If only button A is bound, it is still returned.
        var preferred = action.Kind == ActionKind.Axis ? Binding.Device.GamepadAxis : Binding.Device.GamepadButton;
        return action.Bindings
            .Where(binding => binding.Source is Binding.Device.GamepadAxis or Binding.Device.GamepadButton)
            .OrderBy(binding => binding.Source != preferred)
            .Select(ControllerButtonMetadata.ElementIdOf)
            .FirstOrDefault();
    }

    private void LogControllers()
    {
        // Connections can be reported before the map or this manager is ready, and then nothing is
        // listed.
        if (!Map.IsReady || !Initialized)
            return;

        string rule = new('=', 49);
        var lines =
            Engine.Current.Input.Gamepads.Select(pad => $" >>> [Id]: {pad.Id} [Name]: {pad.Name} [Type]: {ControllerKind}");
        M.LogWarning(Channel, string.Join('\n', ["", rule, .. lines, rule]));
    }

    private void OnControllerConnected(Gamepad gamepad)
    {
        M.LogWarning(Channel, $"Controller connected: {gamepad.Name}({gamepad.Id})");
        LogControllers();
        // A pad that connects once everything is ready becomes the current one, even if another
        // was in use.
        if (Map.IsReady && Initialized)
            Assign(gamepad);
    }

    private void OnControllerDisconnected(Gamepad gamepad)
    {
        M.LogWarning(Channel, $"Controller disconnected: {gamepad.Name}({gamepad.Id})");
        LogControllers();
        // Map supplies the pad to carry on with; passing it through Assign logs the change like
        // any other assignment.
        if (Map.Gamepad is { } remaining)
            Assign(remaining);
        else
            M.LogWarning(Channel, "No valid active controllers!");
    }

    private void Assign(Gamepad gamepad)
    {
        Map.Gamepad = gamepad;
        M.LogWarning(Channel, $"Controller: {gamepad.Id}({ControllerKind}) assigned to player: {PlayerId}");
        M.LogWarning(Channel, $"Enabled active categories: [{NamesOf(CurrentMapCategories)}] for controller: {gamepad.Name}({gamepad.Id})");
    }
}
