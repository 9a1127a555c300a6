namespace Norvane.UI.MenuSystem;

// Operations that nothing is bound to: the game controller draws the arena, and a room that breaks up has a popup of its own.
public sealed partial class ArenaSelectionMenu
{
    public static Sprite? _LoadArenaBackground(string name) => ResourceManager.LoadArenaBackgroundTexture(name, name, ContextTag.Frontend);

    public static void _ForceLobbyExit() => MenuManager.Instance.ResetToMainMenu();
}
