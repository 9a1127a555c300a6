using Norvane.FTUE;
using Orl.GDPR;
using Orl.Storage;

namespace Norvane.Harness;

// The whole game, started the way that the desktop starts it.
public sealed partial class TestHost
{
    /// <summary>Starts at the splash, as a player's game does. With an empty data folder it will ask for consent.</summary>
    public TestHost Launch(LaunchOptions? options = null)
    {
        using var scope = Enter();
        Launcher.Start(options ?? new LaunchOptions());
        return this;
    }

    /// <summary>
    /// Starts the game of a player who has given consent and, unless a newcomer, has read the menus' lessons. It skips the splash, and
    /// the first menu opens within a few frames.
    /// </summary>
    public TestHost WithMainScene(LaunchOptions? options = null, bool isNewcomer = false)
    {
        using var scope = Launch(options).Enter();
        PersistentStorage.SetInt(GDPRController.ConsentKey, 1);
        GDPRPopupController.Instance?.SetDone(done: true, save: false);
        RunUntil(() => Scene.Name == MainScene.Name);
        if (!isNewcomer)
            Array.ForEach([EFTUEIds.Welcome, EFTUEIds.CommandersMode, EFTUEIds.DeployFleet], FTUEController.Instance.Dismissed);
        return this;
    }

    /// <summary>
    /// The frontmost shown node whose path ends with <paramref name="path"/>, such as "ConfirmButton" or "Keypad/Grid/Key3".
    /// </summary>
    public Node? FindShown(string path) =>
        Engine.Root.SelfAndDescendants().LastOrDefault(node =>
            path.EndsWith(node.Name, StringComparison.Ordinal) && DrawOrder.IsShown(node)
            && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal));

    /// <summary>Waits until that control can be used, and clicks it with the pointer.</summary>
    public void Click(string path)
    {
        RunUntil(() => FindShown(path) is { } node && node.Get<Selectable>()?.IsInteractable != false, what: $"'{path}' can be clicked");
        Click(FindShown(path)!);
    }
}
