/// <summary>Finishing touches on what a builder of the theme answers, for use while a template is being put together.</summary>
/// <remarks>They act on the whole piece that the component came with: a heading's label stands for its ribbon too.</remarks>
public static class ThemeExtensions
{
    const float PopSeconds = 0.28f;
    const float PopFromScale = 0.6f;
    const float BreathSeconds = 0.7f;

    extension<T>(T piece) where T : Component
    {
        SceneObject Whole => piece.Transform.Root.SceneObject;

        public T At(float x, float y)
        {
            piece.Whole.At(x, y);
            return piece;
        }

        /// <summary>Puts a widget against an edge or into a corner of the screen.</summary>
        public T Pinned(Pivot place, float marginX = Theme.ScreenMargin, float marginY = Theme.ScreenMargin)
        {
            var room = WidgetRoot.Size - piece.Whole.Require<IWidgetRect>().Size - new Vector2(marginX, marginY) * 2;
            var position = room * (place.Fraction() - new Vector2(0.5f));
            return piece.At(position.X, position.Y);
        }

        /// <summary>Adds components and children to the component's own object.</summary>
        public T With(params ReadOnlySpan<SceneElement?> parts)
        {
            piece.SceneObject.With(parts);
            return piece;
        }

        public T Named(string name)
        {
            piece.Whole.Name = name;
            return piece;
        }

        public T Hidden()
        {
            piece.Whole.Active = false;
            return piece;
        }

        /// <summary>Lets keys press the component's touch area, in place of any that did.</summary>
        public T PressedBy(params Key[] keys)
        {
            piece.Require<TouchArea>().keys = keys;
            return piece;
        }

        /// <summary>Springs up to its size when first shown; directly below a panel, it also shrinks away at the close.</summary>
        public T PopsIn(float delay = 0)
        {
            var from = delay > 0 ? 0 : PopFromScale;
            piece.Whole.Scaled(from).Add(
                new TweenScale { from = new(from, from, 1), Duration = PopSeconds, Delay = delay, Ease = Ease.OutBack });
            return piece;
        }

        /// <summary>Swells and shrinks gently for ever, to draw the eye.</summary>
        public T Breathes(float scale = 1.05f)
        {
            piece.Whole.Add(new TweenScale
            {
                to = new(scale, scale, 1),
                Duration = BreathSeconds,
                Style = TweenStyle.PingPong,
                Ease = Ease.InOutSine,
            });
            return piece;
        }
    }

    public static T Tinted<T>(this T widget, Color color) where T : Widget
    {
        widget.Color = color;
        return widget;
    }

    /// <summary>Lays a row or a column out with another gap.</summary>
    public static Lineup Spaced(this Lineup line, float gap)
    {
        line.Gap = gap;
        line.Arrange();
        return line;
    }

    /// <summary>
    /// Draws the words of the buttons in a row or a column at one size, that of the one that must shrink most, so that no
    /// word shrinks beside a neighbour at full size.
    /// </summary>
    public static Lineup WordsAtOneSize(this Lineup line)
    {
        var shared = new SharedTextSize();
        foreach (var button in line.FindAllBelow<FatButton>(includeInactive: true))
        {
            if (button.label is { } words)
                shared.Add(words);
        }
        return line;
    }

    /// <summary>Hangs a button, as a rule the closing one, on the top right corner of a card.</summary>
    public static Box WithCorner(this Box card, Component button) =>
        card.With(button.At(card.Rect.Right - 24, card.Rect.Top - 24));
}
