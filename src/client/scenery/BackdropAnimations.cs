/*
 * Describes the moving pieces that lie over the main menu and each arena, and registers them as
 * animations. The table maps a scene id to a function that builds its pieces with the
 * SceneryPieces helpers, and Register wraps each function in a template under the name from
 * NameOf. Register has to run before ResourceManager can know these animations. Once built, each
 * piece is moved by its own SceneryMotion, so nothing here runs per frame.
 */
using Norvane.UI;
using static Norvane.Scenery.SceneryPieces;

namespace Norvane.Scenery;

/// <summary>The looping layers that lie over the main menu's and the arenas' still pictures.</summary>
public static class BackdropAnimations
{
    /// <summary>The child of the main menu's layer that shows the equipped commander's ships.</summary>
    public const string FleetChild = "CommanderBackground";

    private static readonly Color s_White = Color.White;
    private static readonly Color s_Foam = Color.White.WithAlpha(0.5f);
    private static readonly Color s_Sunset = Color.FromHex(0xFFE0A8).WithAlpha(0.75f);
    private static readonly Color s_Silhouette = Color.FromHex(0x3A2E60);
    private static readonly Color s_Fog = Color.FromHex(0xE4E5D8).WithAlpha(0.6f);

    /// <summary>
    /// Coordinates also set the timing, so moving a piece changes its rhythm. A passing piece takes
    /// its distance divided by its speed: Cloud(700, 1600, ...) loops in 900 / 9 = 100 seconds. The
    /// y of a gull or a passing piece picks its phase, so two gulls at one height would share it. A
    /// star's x picks its period: 930 gives 2.5 seconds, 1441 gives 3.5. Glints are spread from y
    /// 740 to 1060 unless a call says otherwise.
    /// </summary>
    private static readonly Dictionary<string, Func<IPlaced[]>> s_Layers = new()
    {
        ["MainMenu"] = () =>
        [
            Streak(900, 1700, 190, 0.6f, Color.FromHex(0xE8A0A0).WithAlpha(0.55f)),
            Lamp(664, 431, 1.5f, 4),
            .. Glints(1050, 1300, 6, s_Sunset, 680, 900),
            .. Glints(0, 1880, 8, s_Foam.WithAlpha(0.3f)),
            Gull(400, 0.7f, s_Silhouette),
            Gull(361, 0.5f, s_Silhouette),
            Fleet(),
        ],
        ["Montevideo"] = () =>
        [
            Cloud(700, 1600, 66, 0.45f, s_White),
            Sail(1380, 1780, 722, 0.45f, s_White),
            .. Glints(0, 1700, 12, s_Foam, toY: 980),
            Gull(250, 0.9f, s_White),
            Gull(121, 0.65f, s_White),
        ],
        ["MaunsellForts"] = () =>
        [
            Mist(-200, 900, 560, 1.2f, s_Fog),
            Mist(1000, 2100, 741, 1.2f, s_Fog),
            Lamp(1380, 793, 1.1f, 2.5f),
            .. Glints(0, 1880, 8, s_Foam.WithAlpha(0.3f), 920),
            Gull(90, 0.8f, s_White),
        ],
        ["BalticSea"] = () =>
        [
            Aurora(40, 240), Aurora(421, 215), Aurora(903, 50), Aurora(1384, 80), Aurora(1765, 95),
            Star(930, 330), Star(1441, 350), Star(62, 60), Star(1880, 330),
            Lamp(233, 634, 1, 3),
            .. Glints(420, 1400, 6, Color.FromHex(0x7CFFC8).WithAlpha(0.45f), 750, 790),
        ],
        ["StraitofGibraltar"] = () =>
        [
            Streak(100, 900, 60, 0.6f, Color.FromHex(0xE8909A).WithAlpha(0.6f)),
            Lamp(940, 585, 1.3f, 4),
            .. Glints(1160, 1380, 6, s_Sunset, 690, 900),
            .. Glints(420, 1880, 7, s_Sunset.WithAlpha(0.35f), 880),
            Gull(290, 0.8f, s_Silhouette),
            Gull(131, 0.6f, s_Silhouette),
        ],
        ["FortStAngelo"] = () =>
        [
            Cloud(900, 1900, 60, 0.4f, s_White),
            Sail(40, 440, 712, 0.55f, s_White),
            .. Glints(380, 1880, 12, s_Foam, 900),
            Gull(210, 0.85f, s_White),
            Gull(331, 0.6f, s_White),
        ],
        ["DoverCliffs"] = () =>
        [
            Cloud(1150, 2050, 250, 0.5f, s_White),
            Sail(900, 1270, 760, 0.7f, s_White),
            .. Glints(0, 1880, 12, s_Foam.WithAlpha(0.7f), 900),
            Gull(150, 1, s_White),
            Gull(201, 0.75f, s_White),
            Gull(82, 0.6f, s_White),
        ],
        ["ColossusBay"] = () =>
        [
            Streak(500, 1300, 90, 0.6f, Color.FromHex(0x8E9CCC).WithAlpha(0.6f)),
            Lamp(1727, 84, 2.2f, 1.3f),
            Star(620, 260), Star(61, 60), Star(1412, 70), Star(1880, 300),
            .. Glints(1060, 1260, 6, s_Foam, 690, 900),
            .. Glints(0, 1880, 7, s_Foam.WithAlpha(0.25f), 900),
        ],
    };

    /// <summary>The main menu and the arenas, by id.</summary>
    public static IEnumerable<string> Scenes => s_Layers.Keys;

    /// <summary>
    /// Gives both the registered animation and its root node their name, so "MainMenu" becomes
    /// "BgMainMenuAnimations". Look animations up through this method to stay in step with
    /// Register.
    /// </summary>
    public static string NameOf(string scene) => $"Bg{scene}Animations";

    public static void Register()
    {
        foreach (var (scene, pieces) in s_Layers)
        {
            var name = NameOf(scene);
            // The template gets a function, not a finished node, because each run of it must make
            // new pieces with their own motion.
            ResourceManager.RegisterAnimation(
                name,
                new Template(() => new Node(name).Sized(Engine.DesignArea.Width, Engine.DesignArea.Height).Containing(pieces())));
        }
    }

    private static Picture Fleet()
    {
        var ships = ResourceManager.LoadCommanderBackgroundTexture("ENG_BACKGROUND", "ENG", ContextTag.Frontend);
        // Placed without the Place helper, so y is negated by hand: -642 means 642 down from the
        // top edge.
        var fleet = new Picture { Sprite = ships }.Named(FleetChild).CenteredAt(Anchor.TopLeft, 960, -642).Sized(684, 380);
        // With only Bob set, the ships rise and sink by 4 around their place and neither travel
        // nor fade.
        return fleet.With(new SceneryMotion(fleet) { Bob = 4 });
    }
}
