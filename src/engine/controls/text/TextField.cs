/*
 * Edits a line or block of text through the keyboard, the pointer and the clipboard. A TextEditor
 * holds the text, caret and selection, and the label only shows a copy of them. Every change goes
 * through Edit, which runs it, redraws and reports a new text. Only the field that the engine's
 * input names as typist handles keystrokes: BeginEditing claims that place, EndEditing gives it
 * up, and OnFrame in between passes each keystroke to Type, which either ends the editing or has
 * Apply change the text.
 */
namespace Keel;

/// <summary>A box to type in, with a caret, a selection and the clipboard. It takes the keyboard when it is clicked or selected.</summary>
/// <param name="display">Shows the text. It fills a masked parent, in which it is moved to keep the caret in view.</param>
public class TextField(Label display) : Selectable, ISubmitHandler, IDragHandler
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 3;
    private const float SelectionAlpha = 0.3f;

    private readonly TextEditor m_Editor = new();
    private readonly Shape m_Caret = new Shape().Named("Caret").Inactive();
    private readonly Node m_Highlights = new("Selection");
    private float m_LastEditTime;
    /// <summary>
    /// The first frame whose keystrokes, and presses outside the field, count for the current edit.
    /// </summary>
    private long m_FirstFrame;

    public event Action<string>? ValueChanged;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field gave up the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Setting it raises <see cref="ValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => m_Editor.Text;
        // CharacterLimit and Accepts do not apply here, only to what is entered. The caret goes to
        // the end, even when the text stays the same.
        set => Edit(() => m_Editor.Reset(value));
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The most characters that the player can enter; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters the player can enter; with none, all that print.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Enter starts a new line instead of submitting.</summary>
    public bool Multiline { get; set; }

    /// <summary>
    /// The state lives in the shared input rather than in the field, so two fields can never be
    /// editing at once.
    /// </summary>
    public bool IsEditing => Engine.Current.Input.Typist == this;

    public void BeginEditing()
    {
        if (IsEditing || !IsLive || !Interactable)
            return;

        (Engine.Current.Input.Typist as TextField)?.EndEditing();
        Engine.Current.Input.Typist = this;

        // The key that opened the field is not also typed into it.
        m_FirstFrame = Clock.Frame + (Engine.Current.Input.WasPressed(PointerButton.Primary) ? 0 : 1);
        Edit(() => m_Editor.MoveTo(Text.Length));
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;

        // This comes before the redraw, which then finds IsEditing false, hides the caret and
        // moves the text back to its unscrolled place. MoveTo without selecting drops the
        // selection.
        Engine.Current.Input.Typist = null;
        Edit(() => m_Editor.MoveTo(m_Editor.Caret));
        EditEnded?.Invoke(Text);
    }

    public override void OnSelected() => BeginEditing();

    public override void OnDeselected()
    {
        // A selection that is merely cleared, as when the mouse stirs, does not interrupt typing.
        if (Engine.Current.Navigator.Selected is not null)
            EndEditing();
    }

    public override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        if (!IsInteractable)
            return;

        BeginEditing();
        Edit(() => m_Editor.MoveTo(IndexAt(position)));
    }

    public void OnDragBegin(Vector2 position)
    {
    }

    public void OnDrag(Vector2 position)
    {
        // Drags are reported every frame, even while the pointer rests. The comparison avoids a
        // redraw in those frames, which would restart the blink and rebuild the highlights.
        if (IsEditing && IndexAt(position) != m_Editor.Caret)
            Edit(() => m_Editor.MoveTo(IndexAt(position), selecting: true));
    }

    public void OnDragEnd()
    {
    }

    protected override void OnClick() => BeginEditing();

    protected override void OnCreated()
    {
        // Typed tags must show as plain characters. Wrap is read from Multiline only here, so
        // Multiline has to be set before the field is created.
        display.RichText = false;
        display.Wrap = Multiline;
        // As children of the label, both move with it when it scrolls. Sharing its pivot lets the
        // highlights use the label's own coordinates, and the caret comes second to be drawn over
        // them.
        display.Containing(m_Highlights.Fill().Pivoted(display.Node.Pivot), m_Caret);
        Redraw();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEditing();
    }

    protected internal override void OnFrame()
    {
        if (!IsEditing)
            return;

        var input = Engine.Current.Input;
        if (!Interactable || (input.WasPressed(PointerButton.Primary) && Clock.Frame >= m_FirstFrame && !Contains(input.PointerPosition)))
            EndEditing();

        // IsEditing is tested again for each keystroke because one of them, such as Escape, may
        // end the edit; the rest of that frame's keystrokes are then dropped.
        for (var i = 0; i < input.Keystrokes.Count && IsEditing && Clock.Frame >= m_FirstFrame; i++)
            Type(input.Keystrokes[i]);
        // Counted from the last redraw: at 1.2 seconds the remainder is 0.2, so the caret shows;
        // at 0.7 it is hidden.
        m_Caret.Node.SetActive(IsEditing && (Clock.Time - m_LastEditTime) % BlinkSeconds < BlinkSeconds / 2);
    }

    private void Type(Keystroke stroke)
    {
        switch (stroke)
        {
            case { Key: Key.Enter } when !Multiline:
                // Editing ends first, so EditEnded precedes Submitted, and a handler of Submitted
                // may call BeginEditing again.
                EndEditing();
                Submitted?.Invoke(Text);
                break;
            case { Key: Key.Escape or Key.Tab }:
                EndEditing();
                break;
            case { Key: Key.Up or Key.Down } when !Multiline:
                Leave(stroke.Key == Key.Up ? MoveDirection.Up : MoveDirection.Down);
                break;
            default:
                Edit(() => Apply(stroke));
                break;
        }
    }

    private void Apply(Keystroke stroke)
    {
        var host = Engine.Current.Host;
        switch (stroke)
        {
            case { Text: { } typed }:
                Enter(typed);
                break;
            case { Key: Key.Enter }:
                Enter("\n");
                break;
            case { Key: Key.Backspace or Key.Delete }:
                m_Editor.Erase(forwards: stroke.Key == Key.Delete);
                break;
            case { Key: Key.Left }:
                m_Editor.MoveLeft(stroke.Shift);
                break;
            case { Key: Key.Right }:
                m_Editor.MoveRight(stroke.Shift);
                break;
            case { Key: Key.Up or Key.Down }:
                // The target is one caret height away at the caret's present x. No column is
                // remembered, so passing through a shorter line can shift the caret sideways.
                var caret = display.GetCaretRect(m_Editor.Caret);
                var nextLine = caret.Center + new Vector2(0, stroke.Key == Key.Up ? caret.Height : -caret.Height);
                m_Editor.MoveTo(display.GetCaretIndex(nextLine), stroke.Shift);
                break;
            case { Key: Key.Home or Key.End }:
                // These go to the ends of the whole text, also when it has several lines.
                m_Editor.MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, stroke.Shift);
                break;
            case { Key: Key.A, Control: true }:
                m_Editor.SelectAll();
                break;
            case { Key: Key.V, Control: true }:
                Enter(host.Clipboard);
                break;
            case { Key: Key.C or Key.X, Control: true } when m_Editor.Selection != "":
                host.Clipboard = m_Editor.Selection;
                if (stroke.Key == Key.X)
                    m_Editor.Insert("");
                break;
        }
    }

    private void Enter(string text)
    {
        // Pasting "a", a tab and "b" enters "ab". Line breaks pass only in a multiline field, and
        // Accepts is asked about them too.
        var allowed = string.Concat(text.Where(c => (c == '\n' ? Multiline : !char.IsControl(c)) && Accepts?.Invoke(c) != false));
        // Inserting an empty text would delete the selection, so input that is wholly refused
        // leaves it alone.
        if (allowed != "")
            m_Editor.Insert(allowed, CharacterLimit);
    }

    private void Leave(MoveDirection direction)
    {
        if (FindNeighbour(direction) is not { } neighbour)
            return;

        EndEditing();
        Engine.Current.Navigator.Hold(direction);
        neighbour.Select();
    }

    /// <summary>
    /// ValueChanged comes after the redraw, so its handlers find the label up to date and may set
    /// Text themselves.
    /// </summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        Redraw();
        if (Text != before)
            ValueChanged?.Invoke(Text);
    }

    private void Redraw()
    {
        // The label needs the new text before it is asked for caret positions below.
        display.Text = Text;
        Placeholder?.Node.SetActive(Text == "");
        if (!Node.ActiveInHierarchy)
        {
            m_Caret.Node.SetActive(false);
            return;
        }

        m_LastEditTime = Clock.Time;
        var caret = display.GetCaretRect(m_Editor.Caret);
        m_Caret.Color = display.Color;
        m_Caret.Node.SetActive(IsEditing);
        Cover(m_Caret.Node, caret with { X = caret.X - (CaretWidth / 2), Width = CaretWidth });
        HighlightSelection();

        var box = display.Node.Rect;
        // How far the caret lies outside the label's rectangle, in the label's own coordinates, so
        // earlier scrolling does not add up. With a box from 0 to 200 and a caret at 230, x is 30
        // and the label moves 30 to the left. The inner Max keeps Clamp from throwing when the box
        // has a negative width.
        Vector2 beyond = new(
            caret.X - Math.Clamp(caret.X, box.Left, Math.Max(box.Left, box.Right)),
            Multiline ? Math.Min(caret.Bottom - box.Bottom, 0) : 0);
        display.Node.AnchoredPosition = IsEditing ? -beyond : Vector2.Zero;
    }

    private void HighlightSelection()
    {
        m_Highlights.DestroyChildren();
        var start = m_Editor.SelectionStart;
        // Both ends are included: a selection from 3 to 5 gives carets 3, 4 and 5. Carets of equal
        // height form a line, and a line with a single caret, as when nothing is selected, gets no
        // band.
        var carets = Enumerable.Range(start, m_Editor.SelectionEnd - start + 1).Select(display.GetCaretRect);
        foreach (var line in carets.GroupBy(caret => caret.Y).Where(line => line.Count() > 1))
        {
            var band = new Shape { Fill = display.Color.WithAlpha(SelectionAlpha) }.Under(m_Highlights);
            Cover(band.Node, Rect.Enclosing(line.First().Min, line.Last().Max));
        }
    }

    private static void Cover(Node node, Rect area)
    {
        node.Size = area.Size;
        node.LocalPosition = area.Center;
    }

    /// <summary>
    /// Going through the label's node, not the field's, takes its scrolling into account.
    /// </summary>
    private int IndexAt(Vector2 position) => display.GetCaretIndex(display.Node.ToLocal(position));
}
