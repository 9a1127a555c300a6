using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Menus;

/// <summary>The base of tests that start on the main menu of a game without a server.</summary>
public abstract class FrontEndTest : IDisposable
{
    protected FrontEndTest() => Host.RunUntil(() => MainMenu.Instance is { IsOnTop: true });

    protected TestHost Host { get; } = new TestHost().WithMainScene();

    protected static MenuManager Menus => MenuManager.Instance;

    /// <summary>The open screens from the bottom up, the inactive ones in brackets.</summary>
    protected static string Stack =>
        string.Join(' ', Menus.OpenMenus.Select(menu => menu.IsLive ? menu.GetType().Name : $"({menu.GetType().Name})"));

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Settle()
    {
        Host.RunUntil(() => !Menus.IsAnimating());
        Host.Run(0.4f);
    }
}
