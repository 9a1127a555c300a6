using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.GDPR;

/// <summary>A number pad with a display, for up to three digits.</summary>
public sealed class Keypad : Component
{
    /// <summary>The key that clears the input.</summary>
    public const string DeleteKey = "-1";

    private const int MaxDigits = 3;

    private const int Columns = 3;
    private const int Rows = 4;
    private const float KeySpacing = 13;

    private readonly Label m_InputFieldPlaceholder = Note("GDPR/Text/AgePlaceholder", 30);
    private readonly Label m_InputFieldText = Heading(size: 60).Tinted(Palette.Gold);
    private readonly GridLayout m_KeysContainer;
    private Button? m_DeleteKey;
    private (Vector2 Room, Vector2 Spacing) m_LaidOutFor;

    public Keypad()
    {
        var delete = QuietButton(null);
        Glyph(Icon.Backspace).Under(delete.Caption.Node);
        m_KeysContainer = new GridLayout { Columns = Columns, Spacing = new Vector2(KeySpacing) }.Named("Grid").Sized(484, 380)
            .Containing([.. Enumerable.Range(0, 9).Select(_ => NavyButton(null)), Gap(), NavyButton(null), delete]);

        this.Sized(458, 464).Containing(
            new Shape { Radius = 10, Fill = Palette.Well }.Named("Display").AlongTop(84)
                .Containing(m_InputFieldPlaceholder.Fill(8), m_InputFieldText.Fill()),
            m_KeysContainer.At(Anchor.Bottom));
        ClearInput();
        SetUpKeys();
        SetUpLayout();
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
        m_DeleteKey?.Interactable = key != DeleteKey;
        OnKeyPressed?.Invoke(key);
    }

    private void ClearInput()
    {
        m_InputFieldText.Text = "";
        m_InputFieldPlaceholder.Node.SetActive(true);
    }

    /// <summary>The keys are the container's children in order: 1 to 9, an empty place, 0 and the delete key.</summary>
    private void SetUpKeys()
    {
        var keys = m_KeysContainer.Node.Children;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = i <= keys.Count - 4 ? $"{i + 1}" : i == keys.Count - 2 ? "0" : i == keys.Count - 1 ? DeleteKey : null;
            if (key is null || keys[i].Get<Button>() is not { } button)
                continue;

            button.RemoveAllListeners();
            button.Clicked += () => PressKey(key);
            button.Node.Name = key == DeleteKey ? "Delete" : $"Key{key}";
            if (key == DeleteKey)
                (m_DeleteKey = button).Interactable = false;
            else
                button.Caption.Text = key; // the delete key shows its icon instead
        }
    }

    /// <summary>The container may be resized or spaced anew, and its keys then fill it again.</summary>
    protected override void OnFrame()
    {
        if (m_LaidOutFor != (m_KeysContainer.Node.Size, m_KeysContainer.Spacing))
            SetUpLayout();
    }

    /// <summary>Three columns and four rows, with a spacing around the keys as well as between them.</summary>
    /// <remarks>The container stands out of the pad by that spacing, so that the keys line up with the display above them.</remarks>
    private void SetUpLayout()
    {
        var (room, spacing) = m_LaidOutFor = (m_KeysContainer.Node.Size, m_KeysContainer.Spacing);
        m_KeysContainer.CellSize = new Vector2((room.X - (4 * spacing.X)) / Columns, (room.Y - (5 * spacing.Y)) / Rows);
    }
}
