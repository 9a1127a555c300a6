using Norvane.Audio;
using Norvane.UI;
using Orl.Input;
using static Norvane.UI.Kit;

namespace Orl.Debugging;

/// <summary>The few pieces that the debugging screens add to the kit. They are for developers, so their texts are not translated.</summary>
internal static class DebugWidgets
{
    extension<T>(T control) where T : Selectable
    {
        public T Captioned(string text)
        {
            control.Caption.Text = Label.Escape(text);
            return control;
        }
    }

    /// <summary>A line of a list that can be clicked. Unlike a button's, its text keeps its case.</summary>
    public static Button Entry(string text, Action clicked, Color? face = null, float roomOnRight = 16)
    {
        var button = new Button(clicked);
        var band = new Shape { Radius = 8, StrokeWidth = 2 };
        return button.Containing(Body(size: 26).Named("Label").Saying(Label.Escape(text)).LeftAligned().Fill(16, 2, roomOnRight, 2))
            .With(band, new PlaySoundEffect(), new ControlLook(button, look =>
            {
                band.Fill = (face ?? Palette.Navy).Brighter(0.14f * look.Lit).Darker(0.25f * look.Pressed);
                band.Stroke = Color.White.WithAlpha(look.Focused);
            }));
    }

    /// <summary>A form over a scrim, with a heading and a close button. It starts hidden.</summary>
    public static T AsForm<T>(this T form, Label heading, Button close, Vector2 size, params IEnumerable<IPlaced> children)
        where T : IPlaced =>
        form.Fill().With(new NavigationScope()).Inactive().Containing(
            Scrim(0.8f),
            Panel([heading.LeftAligned().Between(Anchor.TopLeft, Anchor.TopRight, new(40, -96), new(-120, -24)),
                    close.Named("Close").At(Anchor.TopRight, -28, -24), .. children])
                .Sized(size.X, size.Y));

    /// <summary>Moves the focus, for someone who is using keys or a gamepad.</summary>
    public static void Focus(Selectable control)
    {
        if (ControllerInputManager.Existing is { CurrentControlScheme: EControlScheme.Controller })
            control.Select();
    }

    /// <summary>Leads the focus up and down through a list, and sideways out of it.</summary>
    public static void Chain(IReadOnlyList<Selectable> entries, Selectable? left = null, Selectable? right = null)
    {
        foreach (var (index, entry) in entries.Index())
        {
            entry.Navigation = new Navigation(
                NavigationMode.Automatic, left, right, entries.ElementAtOrDefault(index - 1), entries.ElementAtOrDefault(index + 1));
        }
    }
}
