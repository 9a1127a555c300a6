namespace Norvane.Harness;

// A scripted player. Everything goes in through the devices, as it does from a real window.
public sealed partial class TestHost
{
    public void MovePointer(Vector2 point)
    {
        Engine.Input.MovePointer(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        MovePointer(point);
        Engine.Input.SetButton(PointerButton.Primary, down: true);
        Step();
    }

    public void Release()
    {
        Engine.Input.SetButton(PointerButton.Primary, down: false);
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Clicks the middle of a node: whatever is on top there gets the click.</summary>
    public void Click(IPlaced target) => Click(target.Node.WorldRect.Center);

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    public void TurnWheel(Vector2 point, float notches)
    {
        MovePointer(point);
        Engine.Input.TurnWheel(new Vector2(0, notches));
        Step();
    }

    public void Tap(Key key)
    {
        Engine.Input.SetKey(key, down: true);
        Step();
        Engine.Input.SetKey(key, down: false);
        Step();
    }

    /// <summary>Plugs a gamepad in first, if there is none.</summary>
    public void Tap(GamepadButton button)
    {
        const int Pad = 1;

        if (Engine.Input.FindGamepad(Pad) is null)
            Engine.Input.ConnectGamepad(Pad, "Pad");
        Engine.Input.SetGamepadButton(Pad, button, down: true);
        Step();
        Engine.Input.SetGamepadButton(Pad, button, down: false);
        Step();
    }

    public void Type(string text)
    {
        Engine.Input.TypeText(text);
        Step();
    }
}
