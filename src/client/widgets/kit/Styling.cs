using Norvane.Audio;

namespace Norvane.UI;

/// <summary>The words that adjust a piece of the kit. Each returns what it was called on, so that they chain.</summary>
public static class Styling
{
    extension<T>(T graphic) where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Color = color;
            return graphic;
        }
    }

    extension(Label label)
    {
        /// <summary>Shows a term, and follows changes of language until the text is set some other way.</summary>
        public Label Translating(string? term)
        {
            if (term is not null)
                label.Node.GetOrAdd<TermLabel>().Show(term);
            return label;
        }

        /// <summary>Shows a text as it is.</summary>
        public Label Saying(string text)
        {
            label.Text = text;
            return label;
        }

        public Label Aligned(TextAlign align, VerticalAlign vertical = VerticalAlign.Middle)
        {
            label.Align = align;
            label.VerticalAlign = vertical;
            return label;
        }

        public Label LeftAligned() => label.Aligned(TextAlign.Left, label.VerticalAlign);

        public Label RightAligned() => label.Aligned(TextAlign.Right, label.VerticalAlign);

        /// <summary>For text that stands on a picture instead of a panel.</summary>
        public Label Outlined()
        {
            label.OutlineColor = label.ShadowColor = Palette.Ink;
            label.OutlineWidth = Math.Max(2, label.FontSize / 20);
            label.ShadowOffset = new Vector2(0, -label.OutlineWidth);
            return label;
        }

        /// <summary>Keeps its font size and grows as tall as its text, for use in a column.</summary>
        public Label Growing()
        {
            label.AutoSize = false;
            return label.With(new FitToText());
        }
    }

    extension<T>(T control) where T : Selectable
    {
        /// <summary>The label on a control of the kit.</summary>
        public Label Caption => control.Node.FindFirst<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{control.Node.Path}' has no caption.");

        /// <summary>Changes the sound of a click; none makes it silent, for a handler that plays its own.</summary>
        public T Sounding(EAudioFile? sound)
        {
            var click = control.Node.GetOrAdd<PlaySoundEffect>();
            (click.m_AudioFile, click.Enabled) = (sound ?? click.m_AudioFile, sound is not null);
            return control;
        }

        public T Disabled()
        {
            control.Interactable = false;
            return control;
        }
    }

    extension<T>(T layout) where T : LayoutGroup
    {
        /// <summary>
        /// Keeps the size that it is given instead of fitting its children, and gathers them at <paramref name="alignment"/>.
        /// </summary>
        public T Fixed(Vector2? alignment = null)
        {
            layout.FitsWidth = layout.FitsHeight = false;
            return layout.Gathered(alignment ?? layout.Alignment);
        }

        public T Gathered(Vector2 alignment)
        {
            layout.Alignment = alignment;
            return layout;
        }

        public T Padded(Insets padding)
        {
            layout.Padding = padding;
            return layout;
        }
    }

    extension<T>(T line) where T : LineLayout
    {
        /// <summary>Makes every child as wide as the column, or as tall as the row.</summary>
        public T Stretching()
        {
            line.Stretches = true;
            return line;
        }
    }

    extension<T>(T placed) where T : IPlaced
    {
        /// <summary>Takes a share of the room left in a fixed row or column.</summary>
        public T Flexible(float weight = 1)
        {
            placed.Node.GetOrAdd<LayoutItem>().Flex = weight;
            return placed;
        }

        /// <summary>Stays where its anchors put it, although its parent is a row or column.</summary>
        public T Floating()
        {
            placed.Node.GetOrAdd<LayoutItem>().Ignored = true;
            return placed;
        }
    }
}
