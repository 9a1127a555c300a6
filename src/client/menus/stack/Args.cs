namespace Norvane.UI.MenuSystem;

/// <summary>What a screen is opened with. Records are shared by reference: a screen writes into its own and hands it on.</summary>
public class Args;

/// <summary>The two texts of a popup.</summary>
public class PopupArgs(string header, string body) : Args
{
    public string header { get; } = header;

    public string body { get; } = body;
}
