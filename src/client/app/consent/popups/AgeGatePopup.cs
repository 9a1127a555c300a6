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

    protected override void OnFrame()
    {
        // Typed order, and before Enter is looked at, so that a quick typist loses no digit.
        var keystrokes = Engine.Current.Input.Keystrokes;
        for (var i = 0; i < keystrokes.Count; i++)
        {
            if (keystrokes[i].Key is >= Key.Digit0 and <= Key.Digit9)
                m_Keypad.PressKey($"{keystrokes[i].Key - Key.Digit0}");
            else if (keystrokes[i].Key == Key.Backspace)
                m_Keypad.PressKey(Keypad.DeleteKey);
        }

        base.OnFrame();
    }
}

/// <summary>What the age gate says.</summary>
public sealed record AgeGateArgs : PoupupArgs;
