/*
 * Swaps the picture behind the menus and the match, together with an optional animation laid over
 * it. The arena, main menu, settings and clearing setters lead to _SetBackgroundTexture, which
 * drops the old animation, picks the sprite by id and then adds the new animation. The local
 * multiplayer setter puts its sprite in directly. m_ArenaId remembers the last arena shown, and
 * KeepArenaLoaded reads it when EnterGame is about to unload the frontend collections, so an arena
 * has to be shown before the match is entered.
 */
using Norvane.Data;
using Norvane.Scenery;
using Norvane.UI;
using Norvane.View;
using Orl.Debugging;
using Orl.ResourceSystem;

namespace Norvane;

// The scenery that lies behind every screen.
public sealed partial class GameController
{
    private const string MainMenuId = "MainMenu";
    private const string SettingsId = "Settings";
    private const string BackgroundFolder = "Textures/Backgrounds/";

    private readonly Picture m_BackgroundTexture = new() { Color = Color.Black };
    private readonly Node m_BackgroundAnimationsContainer = new("Animations");
    private readonly CoverScreen m_Cover = new() { ByScaling = true };
    /// <summary>
    /// Written only when an arena's picture is loaded, so a menu or a cleared background leaves the
    /// last arena's id here. Empty until the first arena is shown.
    /// </summary>
    private string m_ArenaId = "";

    public GameController() => this.Fill().Containing(
        m_BackgroundTexture.Named("Background").With(m_Cover).Containing(m_BackgroundAnimationsContainer.Fill()),
        MainCamera.Fill());

    /// <summary>Looks straight down on whatever lies in space, which it draws over the scenery and behind every screen.</summary>
    public Camera MainCamera { get; } = GameView.CreateCamera().Named("MainCamera");

    public void SetArenaBackground(string id, bool showAnimation, bool grayscale, string bundleTag)
    {
        M.Log(Channel, $"SetArenaBackground {id}");
        _SetBackgroundTexture(id, showAnimation, setCommanderShips: false, grayscale, bundleTag);
    }

    public void SetMainMenuBackground(bool setCommanderShips, bool showAnimation) =>
        _SetBackgroundTexture(MainMenuId, showAnimation, setCommanderShips, grayscale: false, ContextTag.Frontend);

    public void SetSettingsMenuBackground() => _SetBackgroundTexture(SettingsId, false, false, false, ContextTag.Frontend);

    public void ClearBackground() => _SetBackgroundTexture("", false, false, false, ContextTag.Frontend);

    public void SetLocalMultiplayerBackground(bool isPlayerOne)
    {
        m_BackgroundAnimationsContainer.DestroyChildren();
        m_BackgroundTexture.Sprite = Backdrops.Device(isPlayerOne);
    }

    public void ClearBackgroundShips()
    {
        // The list pattern needs at least one child and takes the first, so without an animation,
        // or without ships in it, nothing happens.
        if (m_BackgroundAnimationsContainer.Children is [var animation, ..])
            animation.Find(BackdropAnimations.FleetChild)?.Destroy();
    }

    /// <summary>Fits the scenery to the window now, instead of at the end of the frame.</summary>
    public void SetupBackgroundCanvas() => m_Cover.Cover();

    private static Sprite? LoadBackground(string name, string collection, string tag) =>
        ResourceManager.LoadResource<Sprite>($"{name}.png", BackgroundFolder, collection, tag);

    private void _SetBackgroundTexture(string arenaId, bool showAnimation, bool setCommanderShips, bool grayscale, string bundleTag)
    {
        // An arena id that is just the classic arena's id becomes empty here, and so ends like
        // ClearBackground: no sprite, black, no animation.
        var id = arenaId.Replace(DataStore.ClassicArenaId, "");
        // Runs before the early returns below, so the previous screen's animation goes even when
        // no new one follows.
        m_BackgroundAnimationsContainer.DestroyChildren();
        m_BackgroundTexture.Sprite = id switch
        {
            "" => null,
            MainMenuId => LoadBackground("BgMainMenu", "frontend_backgrounds", bundleTag),
            SettingsId => LoadBackground("BgSettingsMenu", "frontend_backgrounds", bundleTag),
            _ => ResourceManager.LoadArenaBackgroundTexture(m_ArenaId = id, id, bundleTag),
        };
        // Tests the loaded sprite and not the id, so a picture that could not be loaded also
        // leaves plain black.
        m_BackgroundTexture.Color = m_BackgroundTexture.Sprite is null ? Color.Black : Color.White;
        m_BackgroundTexture.Greyscale = grayscale ? 1 : 0;
        if (id == "" || !showAnimation)
            return;

        var animation = ResourceManager.LoadAnimation(BackdropAnimations.NameOf(id), bundleTag)
            ?.Instantiate(m_BackgroundAnimationsContainer);
        if (animation is not null)
            Foresight.Prepare(animation);
        // Only the main menu goes on from here. A missing animation makes the search null, which
        // returns as well.
        if (id != MainMenuId || animation?.Find(BackdropAnimations.FleetChild) is not { } ships)
            return;

        // No local user, no equipped commander and an empty commander id all fall back to the
        // default commander.
        var fleet = User.Local?.equipedCommanderId is { Length: > 0 } equipped ? equipped : CommanderIds.Default;
        // The animation brings its ships along, so a caller that does not want them has to have
        // them destroyed.
        if (setCommanderShips)
            ships.Require<Picture>().Sprite = ResourceManager.LoadCommanderBackgroundTexture($"{fleet}_BACKGROUND", fleet, bundleTag);
        else
            ships.Destroy();
    }

    /// <summary>Moves the shown arena's collections under the match's tag, so that they outlast the menus'.</summary>
    private void KeepArenaLoaded()
    {
        if (m_ArenaId == "")
            return;
        // The id keeps its case for loading pictures above, but the collection names are built in
        // lower case.
        var animations = BackdropAnimations.NameOf(m_ArenaId).ToLowerInvariant();
        ResourceSystem.LoadCollection(ResourceManager.ANIMATION_BUNDLE + animations, ContextTag.InGame);
        ResourceSystem.LoadCollection(ResourceManager.ARENA_BUNDLE + m_ArenaId.ToLowerInvariant(), ContextTag.InGame);
    }
}
