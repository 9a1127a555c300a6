/*
 * Collects a room code and hands the text to the callback given to Ask. The keyboard and the
 * number pad write to the same m_Field, and both end in Confirm, which passes the text on at
 * whatever length it has; OnCodeEntered checks that.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>Takes a friend's code from the keyboard, or from a number pad for a mouse or a gamepad.</summary>
public sealed class LobbyCodePopup : Popup<LobbyCodePopup>
{
    private readonly TextField m_Field = RoomCode.Field();
    private Action<string>? m_Entered;

    public LobbyCodePopup()
    {
        var erase = Kit.QuietButton(null, Erase).Named("Erase");
        Kit.Glyph(Icon.Backspace).Under(erase.Caption.Node);
        m_Field.Submitted += _ => Confirm();
        m_Field.EditEnded += _ => CloseOnEscape();
        // The digits 1 to 9 fill three rows of three, and the gap puts 0 in the middle of the
        // fourth, with erase to its right.
        this.AsPopup(
            Icon.Friends,
            720,
            m_Field,
            Kit.Grid(3, new Vector2(144, 76), 13, [.. "123456789".Select(DigitKey), Kit.Gap(), DigitKey('0'), erase]),
            Kit.Row(
                24,
                m_DismissButton = Kit.QuietButton("General/Button/Cancel").Named("CancelButton").Sized(280, 92),
                Kit.GoldButton("Invite Friends/Button/Join", Confirm).Named("ConfirmButton").Sized(280, 92)));
    }

    public static void Ask(Action<string> entered)
    {
        var header = Utils.GetTranslation("Invite Friends/Text/LobbyCode");
        var popup = Show(new PopupArgs(header, Utils.GetTranslation("Invite Friends/Text/EnterCode")));
        popup.m_Entered = entered;
        popup.m_Field.BeginEditing();
    }

    public override Node GetFocusObject() => m_Field.Node;

    private Button DigitKey(char digit)
    {
        var key = Kit.NavyButton(null, () => Append(digit)).Named($"Key{digit}");
        key.Caption.Text = $"{digit}";
        return key;
    }

    private void Append(char digit)
    {
        // Once the field is full, further digits from the pad are ignored.
        if (m_Field.Text.Length < RoomCode.Length)
            m_Field.Text += digit;
    }

    /// <summary>
    /// Drops the last character, so "123" becomes "12"; an empty text does not match the pattern
    /// and stays empty.
    /// </summary>
    private void Erase() => m_Field.Text = m_Field.Text is [.. var rest, _] ? rest : "";

    /// <summary>The field takes the key for itself, which would leave the player pressing it twice.</summary>
    private void CloseOnEscape()
    {
        // Editing can also end without Escape, so the key is tested, and only the topmost popup
        // reacts to it.
        if (IsOnTop && Engine.Current.Input.WasPressed(Key.Escape))
            Dismiss();
    }

    private void Confirm()
    {
        // Hidden before the callback runs, because the callback may open a popup of its own.
        Hide();
        m_Entered?.Invoke(m_Field.Text);
    }
}
