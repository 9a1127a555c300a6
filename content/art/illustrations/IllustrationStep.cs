/*
 * Builds a list of pictures, each with a target collection and path, a source drawing and starting
 * variables, then composes and writes them one by one. Commanders, arenas and scenery are found by
 * listing their folders, so a new SVG there adds pictures without a change here; logos and singles
 * are listed in code. One SvgComposer serves the whole run, so a drawing used by many pictures is
 * parsed once.
 */
namespace Norvane.Content.Art;

/// <summary>Packs the hand-drawn pictures: commanders, arenas, backdrops and the logo.</summary>
internal sealed class IllustrationStep : IContentStep
{
    private const string Folder = "art/illustrations";

    // A mood picks the eyes and the mouth in shared/face.svg, a pose the free arm in shared/body.svg; the tilt turns the head.
    private const string Calm = "--mood:calm; --pose:akimbo; --tilt:0";
    /// <summary>
    /// These strings are parsed by SvgComposer, which accepts only names that begin with two
    /// hyphens, parted by semicolons.
    /// </summary>
    private const string Victorious = "--mood:joyful; --pose:raised; --tilt:4";
    private const string Defeated = "--mood:downcast; --pose:hanging; --tilt:-7";

    /// <summary>
    /// The suffix ends the picture's path, and the expression goes into the Avatar frame, so one
    /// commander gets four reaction pictures.
    /// </summary>
    private static readonly (string Suffix, string Expression)[] s_Reactions =
    [
        ("PL_HIT", "--mood:fierce; --pose:akimbo; --tilt:-4"),
        ("PL_MISS", "--mood:vexed; --pose:hanging; --tilt:3"),
        ("OPP_HIT", "--mood:shocked; --pose:hanging; --tilt:7"),
        ("OPP_MISS", "--mood:smug; --pose:akimbo; --tilt:-6"),
    ];

    /// <summary>
    /// The language reaches only the output path: the five logos are composed from the same source
    /// with no variables.
    /// </summary>
    private static readonly string[] s_Languages = ["en", "de", "fr", "it", "es"];

    /// <summary>
    /// Pictures that no folder listing yields. Chart serves three backgrounds, told apart by their
    /// colour variables. BgThumbClassic has the collection and path that OfArena would give to an
    /// arena named Classic, so a Classic.svg in the arenas folder would produce the same target
    /// twice.
    /// </summary>
    private static readonly Picture[] s_Singles =
    [
        new("frontend_backgrounds", "Textures/Backgrounds/BgMainMenu", "backdrops/MainMenu"),
        new("frontend_backgrounds", "Textures/Backgrounds/BgSettingsMenu", "backdrops/Chart",
            "--sea:#16365A; --deep:#0E2238; --line:#8CC4DC"),
        new("ingame_backgrounds", "Textures/Backgrounds/BgDeviceBlue", "backdrops/Chart",
            "--sea:#1B7FD4; --deep:#10498A; --line:#DDF1FF"),
        new("ingame_backgrounds", "Textures/Backgrounds/BgDeviceOrange", "backdrops/Chart",
            "--sea:#E2700F; --deep:#9A3D0E; --line:#FFEBCB"),
        new("splash_bgsplashmenu_1_77", "Textures/Splash/BgSplashMenu_1_77", "backdrops/Title"),
        new("splash_emblem_1_77", "Textures/Splash/Emblem_1_77", "brand/Emblem"),
        new("arenas_classic", "Textures/Arenas/BgThumbClassic", "backdrops/ClassicThumb"),
        new("sink_water_textures", "Textures/SinkPrefabs/water_", "frames/Water", "--scene:backdrops/MainMenu"),
        new("badge_icons", "Textures/Badges/IconAvatar", "frames/Porthole", "--scene:brand/Sailor"),
        new("badge_icons", "Textures/Badges/IconAvatarBuoyBlue", "frames/Porthole", "--scene:brand/Buoy"),
        new("app", "Icon", "brand/Icon"),
    ];

    /// <summary>
    /// Relative to a different root than the call in Run, which passes the folder without
    /// "content/".
    /// </summary>
    public IReadOnlyList<string> Sources => [$"content/{Folder}"];

    public void Run(Pack pack)
    {
        var folder = pack.Source(Folder);
        var composer = new SvgComposer(folder);
        // The list is complete before anything is written, so a missing commanders, arenas or
        // scenery folder throws before the first picture goes out.
        Picture[] pictures =
        [
            .. NamesIn("commanders").SelectMany(OfCommander),
            .. NamesIn("arenas").SelectMany(OfArena),
            .. NamesIn("scenery").Select(name => new Picture("scenery", $"Textures/Scenery/{name}", $"scenery/{name}")),
            .. s_Languages.Select(language => new Picture("norvane_logos", $"Textures/Splash/Logo/{language}_LOGO", "brand/Logo")),
            .. s_Singles,
        ];
        // Sources and paths in the list carry no extension; both get ".svg" here.
        foreach (var picture in pictures)
            pack.Write(picture.Collection, $"{picture.Path}.svg", composer.Compose($"{picture.Source}.svg", picture.Variables));

        IEnumerable<string> NamesIn(string family) =>
            Directory.GetFiles(Path.Combine(folder, family), "*.svg").Select(file => Path.GetFileNameWithoutExtension(file));
    }

    /// <summary>
    /// Turns one commander file into twelve pictures: eight fixed ones and four reactions. The id
    /// is lowercased in collection names but keeps its case in paths and in the --commander
    /// variable. The Card picture is made twice under one path, for the commander's own collection
    /// and for commanders_thumbs.
    /// </summary>
    private static IEnumerable<Picture> OfCommander(string id)
    {
        var collection = $"commanders_{id.ToLowerInvariant()}";
        var reactions = $"commanders_reactions_{id.ToLowerInvariant()}";
        var path = $"Textures/Commanders/{id}";
        return
        [
            Framed(collection, $"{path}_AVATAR", "Avatar", Calm),
            Framed(collection, $"{path}_THUMB", "Card", Calm),
            Framed("commanders_thumbs", $"{path}_THUMB", "Card", Calm),
            Framed($"{collection}_base", $"{path}_BASE", "Figure", Calm),
            Framed(collection, $"{path}_WIN", "Figure", Victorious),
            Framed(collection, $"{path}_LOSE", "Figure", Defeated),
            Framed($"{collection}_background", $"{path}_BACKGROUND", "Fleet", Calm),
            Framed("coin_textures", $"Textures/Coins/{id}_Coin", "Coin", Calm),
            .. s_Reactions.Select(it => Framed(reactions, $"Textures/Commanders/Reactions/{id}_{it.Suffix}", "Avatar", it.Expression)),
        ];

        // The commander's drawing is never named as a source: the frame is the source, and it
        // learns the commander from the variable. The id must not contain a semicolon, which would
        // end the declaration early.
        Picture Framed(string into, string name, string frame, string expression) =>
            new(into, name, $"frames/{frame}", $"--commander:{id}; {expression}");
    }

    /// <summary>
    /// Gives the arena itself, a postcard thumbnail and a water picture. The last two are frames
    /// that receive the arena's drawing through --scene.
    /// </summary>
    private static IEnumerable<Picture> OfArena(string id) =>
    [
        new($"arenas_{id.ToLowerInvariant()}_background", $"Textures/Arenas/{id}", $"arenas/{id}"),
        new($"arenas_{id.ToLowerInvariant()}", $"Textures/Arenas/BgThumb{id}", "frames/Postcard", $"--scene:arenas/{id}"),
        new("sink_water_textures", $"Textures/SinkPrefabs/water_{id}", "frames/Water", $"--scene:arenas/{id}"),
    ];

    /// <summary>One packed picture, and the source and variables that it is composed from.</summary>
    private sealed record Picture(string Collection, string Path, string Source, string Variables = "");
}
