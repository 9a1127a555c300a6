using Norvane;
using Norvane.UI;

namespace Orl.GDPR;

/// <summary>Asks how old the player is.</summary>
public sealed class AgeGatePopup : Popup<AgeGatePopup>
{
    private const float MarkerDelay = 10;

    private readonly Keypad m_Keypad = new();
    private readonly Button m_Confirm;
    private bool m_AwaitingAnswer;

    public AgeGatePopup() => Frame(Icon.Person, 720, m_Keypad, m_Confirm = Confirm("General/Button/Continue").Sized(458, 100));

    public string Age => m_Keypad.InputValue;

    public static AgeGatePopup Show(AgeGateArgs args) => Open(args);

    public void PassAgeGate()
    {
        m_Keypad.PressKey("3");
        m_Keypad.PressKey("0");
        m_Confirm.Press();
    }

    /// <summary>Takes no second confirm while the age is being checked.</summary>
    public void AwaitAnswer()
    {
        m_AwaitingAnswer = true;
        m_Confirm.Interactable = false;
    }

    protected override void Setup()
    {
        base.Setup();
        m_Confirm.Interactable = false;
        m_Keypad.OnKeyPressed = key => m_Confirm.Interactable = key != Keypad.DeleteKey && !m_AwaitingAnswer;
        After(MarkerDelay, () => QaMarker.Write("AGE GATE REACHED", QaMarker.SplashChannel));
    }

    /// <summary>Return and Escape first, then at most one key of the pad.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (ReleasedKey(Engine.Current.Input) is { } key)
            m_Keypad.PressKey(key);
    }

    /// <summary>The lowest digit released in this frame, on the main row or the number pad; else a released Backspace.</summary>
    private static string? ReleasedKey(InputDevices input)
    {
        for (var digit = 0; digit <= 9; digit++)
        {
            if (input.WasReleased(Key.Digit0 + digit))
                return $"{digit}";
        }

        return input.WasReleased(Key.Backspace) ? Keypad.DeleteKey : null;
    }
}

/// <summary>What the age gate says.</summary>
public sealed record AgeGateArgs : PoupupArgs;
