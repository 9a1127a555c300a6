using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.GDPR;

/// <summary>A number pad with a display, for up to three digits.</summary>
public sealed class Keypad : Component
{
    /// <summary>The key that clears the input.</summary>
    public const string DeleteKey = "-1";

    private const int MaxDigits = 3;

    private readonly Label m_InputFieldPlaceholder = Note("GDPR/Text/AgePlaceholder", 30);
    private readonly Label m_InputFieldText = Heading(size: 60).Tinted(Palette.Gold);
    private readonly Button m_DeleteKey;

    public Keypad()
    {
        m_DeleteKey = QuietButton(null, () => PressKey(DeleteKey)).Named("Delete").Disabled();
        Glyph(Icon.Backspace).Under(m_DeleteKey.Caption.Node);

        this.Sized(458, 464).Containing(
            new Shape { Radius = 10, Fill = Palette.Well }.Named("Display").AlongTop(84)
                .Containing(m_InputFieldPlaceholder.Fill(8), m_InputFieldText.Fill()),
            Grid(3, new Vector2(144, 80), 13, [.. Enumerable.Range(1, 9).Select(Digit), Gap(), Digit(0), m_DeleteKey]).At(Anchor.Bottom));
    }

    public Action<string>? OnKeyPressed { get; set; }

    public string InputValue => m_InputFieldText.Text;

    public void PressKey(string key)
    {
        if (key == DeleteKey)
            m_InputFieldText.Text = "";
        else if (InputValue.Length < MaxDigits)
            m_InputFieldText.Text += key;

        m_InputFieldPlaceholder.Node.SetActive(key == DeleteKey);
        m_DeleteKey.Interactable = key != DeleteKey;
        OnKeyPressed?.Invoke(key);
    }

    private Button Digit(int digit)
    {
        var key = NavyButton(null, () => PressKey($"{digit}")).Named($"Key{digit}");
        key.Caption.Text = $"{digit}";
        return key;
    }
}
