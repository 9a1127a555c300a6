/*
 * Drains SDL's event queue into the engine's InputDevices. ReadEvents first brings SDL's text
 * input in line with whether the engine is typing, then passes each waiting event to Read, which
 * translates it or leaves it to GamepadReader. Pointer positions go through ToWorld on the way.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Norvane.Desktop;

/// <summary>Turns the window's events into the engine's input.</summary>
internal sealed unsafe class InputReader(Engine engine, SDL_Window* window)
{
    /// <summary>
    /// Creating this starts SDL's gamepad subsystem, so SDL's video must already be up, as
    /// GameWindow sees to.
    /// </summary>
    private readonly GamepadReader m_Gamepads = new(engine.Input);

    public void ReadEvents()
    {
        // Only while a field is being typed in, or an input method would pop up over the game.
        if (engine.Input.IsTyping != SDL_TextInputActive(window))
            _ = engine.Input.IsTyping ? SDL_StartTextInput(window) : SDL_StopTextInput(window);

        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Read(happened);
    }

    private static PointerButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    private void Read(in SDL_Event happened)
    {
        var input = engine.Input;
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                engine.Quit();
                break;
            // Without focus the window no longer gets the key releases, so held keys would stay
            // down.
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                input.ReleaseAll();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LosePointer();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(ToWorld(happened.motion.x, happened.motion.y));
                break;
            // A button or key without a counterpart fails its guard and falls to the default case,
            // where GamepadReader ignores it.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToButton(happened.button.Button) is { } button:
                // Moves the pointer first, so that the press lands where the click was even if no
                // motion event came before it.
                if (happened.button.down)
                    input.MovePointer(ToWorld(happened.button.x, happened.button.y));
                input.SetButton(button, happened.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.ToKey(happened.key.key) is var key and not Key.None:
                input.SetKey(key, happened.key.down);
                break;
            // Comes while text input is on, and carries finished text rather than keys.
            case SDL_EVENT_TEXT_INPUT:
                input.TypeText(happened.text.GetText() ?? "");
                break;
            default:
                m_Gamepads.Read(happened);
                break;
        }
    }

    private Vector2 ToWorld(float x, float y)
    {
        int width, height;
        // Mouse positions come in window units, not pixels. At a pixel density of 2, a 1280 by 720
        // window has 2560 by 1440 pixels; measured against those, its middle at (640, 360) would
        // land a quarter of the way in.
        SDL_GetWindowSize(window, &width, &height);
        return new Viewport(width, height).ToWorld(new Vector2(x, y));
    }
}
