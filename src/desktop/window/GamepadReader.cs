/*
 * Passes gamepad events to the engine's InputDevices and carries its rumble requests back to SDL.
 * InputReader hands Read the events that it has no case of its own for; Read opens and closes pads
 * and translates buttons and axes, while Rumble runs when InputDevices raises its event. SDL's
 * joystick id, cast to int, names a pad in both directions, so connecting, input, rumble and
 * disconnecting must agree on it.
 */
using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Norvane.Desktop;

/// <summary>Opens gamepads as they are plugged in, reports them to the engine and drives their motors.</summary>
internal sealed unsafe class GamepadReader
{
    private readonly InputDevices m_Input;
    /// <summary>
    /// Keeps the last request for each motor of each pad. End is in milliseconds on the
    /// SDL_GetTicks clock, and a level counts while End is still ahead.
    /// </summary>
    private readonly Dictionary<(int GamepadId, int Motor), (ushort Level, ulong End)> m_Motors = [];

    public GamepadReader(InputDevices input)
    {
        m_Input = input;
        input.RumbleRequested += Rumble;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Gamepads cannot be used: {SDL_GetError()}");
    }

    public void Read(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(happened.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(happened.gdevice.which));
                m_Input.DisconnectGamepad((int)happened.gdevice.which);
                break;
            // A button that ToButton maps to null fails the guard and is ignored.
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when ToButton(happened.gbutton.Button) is { } button:
                m_Input.SetGamepadButton((int)happened.gbutton.which, button, happened.gbutton.down);
                break;
            // This pattern does not match null, so an axis that ToAxis does not know is ignored
            // too.
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when ToAxis(happened.gaxis.Axis) is var (axis, direction):
                // Scales the 16-bit value to about -1 to 1: 16384 becomes 0.5, while -32768 comes
                // out a hair beyond 1 in size.
                m_Input.SetGamepadAxis((int)happened.gaxis.which, axis, direction * happened.gaxis.value / (float)short.MaxValue);
                break;
        }
    }

    private static GamepadButton? ToButton(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Back,
        SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStick,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.Down,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.Right,
        _ => null,
    };

    /// <summary>
    /// SDL's stick y grows downwards, so the -1 makes up positive: a stick pushed fully up reads
    /// -32768 and turns into about 1.
    /// </summary>
    private static (GamepadAxis Axis, int Direction)? ToAxis(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GAMEPAD_AXIS_LEFTX => (GamepadAxis.LeftX, 1),
        SDL_GAMEPAD_AXIS_LEFTY => (GamepadAxis.LeftY, -1),
        SDL_GAMEPAD_AXIS_RIGHTX => (GamepadAxis.RightX, 1),
        SDL_GAMEPAD_AXIS_RIGHTY => (GamepadAxis.RightY, -1),
        SDL_GAMEPAD_AXIS_LEFT_TRIGGER => (GamepadAxis.LeftTrigger, 1),
        SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => (GamepadAxis.RightTrigger, 1),
        _ => null,
    };

    private void Open(SDL_JoystickID id)
    {
        var gamepad = SDL_OpenGamepad(id);
        // A pad that does not open is not announced to the engine. The bit cast relies on both id
        // types being 16 bytes long.
        if (gamepad is not null)
            m_Input.ConnectGamepad((int)id, SDL_GetGamepadName(gamepad) ?? "", Unsafe.BitCast<SDL_GUID, Guid>(SDL_GetGamepadGUIDForID(id)));
    }

    /// <summary>The system sets both motors in one call, so the other one is given what it still has.</summary>
    private void Rumble(RumbleRequest request)
    {
        var now = SDL_GetTicks();
        var milliseconds = (uint)(request.Seconds * 1000);
        // Stored before the call below, so that LevelOf finds the new level for this motor. A
        // level of 0.5 is stored as 32767.
        m_Motors[(request.GamepadId, request.Motor)] = ((ushort)(request.Level * ushort.MaxValue), now + milliseconds);
        SDL_RumbleGamepad(SDL_GetGamepadFromID((SDL_JoystickID)request.GamepadId), LevelOf(0), LevelOf(1), milliseconds);

        // If motor 0 was asked at tick 1000 to run for 0.5 seconds, its End is 1500, so a request
        // for motor 1 at 1200 repeats motor 0's level; at 1500 or later it sends 0.
        ushort LevelOf(int motor) =>
            m_Motors.TryGetValue((request.GamepadId, motor), out var state) && state.End > now ? state.Level : default;
    }
}
