namespace Norvane.UI;

/// <summary>A few words on a ribbon. The steps of the presentation move it; it only knows what it says.</summary>
public abstract partial class Banner : Component
{
    protected Banner(Vector2 size, float fontSize)
    {
        Label = Ribbon.Words(size.X, fontSize);
        BannerBackground = Ribbon.Cloth(size.X, size.Y).Containing(Label).Under(Node);
    }

    /// <summary>A child of the ribbon, so that it travels with it.</summary>
    public Label Label { get; }

    public Picture BannerBackground { get; }

    protected void Say(string text, Ribbon ribbon)
    {
        Label.Text = text;
        ribbon.Dress(BannerBackground, Label);
    }
}

/// <summary>A banner with one look for good news and another for bad.</summary>
public abstract class TwoStateBanner(Vector2 size, float fontSize, Ribbon first, Ribbon second) : Banner(size, fontSize)
{
    public abstract void Init(bool state, string extra);

    protected void Say(string text, bool firstState) => Say(text, firstState ? first : second);
}
