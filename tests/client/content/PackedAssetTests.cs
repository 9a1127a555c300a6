/*
 * Loads the packed pictures, effects and sounds by the names that the game composes from
 * commander, fleet, arena and ability ids, and fails where one doesn't resolve. The ids come from
 * DataStore, so whatever it lists is checked. Private helpers pair each picture name with its
 * loaded sprite, and effects are built into node trees that are searched for empty pictures.
 * Sounds are judged on the raw samples of their wave files, except for length, which is read from
 * the loaded clip.
 */
using System.Runtime.InteropServices;
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback.Effects;
using Norvane.GameLogic.Player;
using Norvane.Scenery;
using Norvane.UI;
using Norvane.UI.VFX;
using Norvane.View;

namespace Norvane.Tests;

public sealed class PackedAssetTests : IDisposable
{
    private const string Tag = ContextTag.InGame;
    /// <summary>
    /// Inclusive: ranks start at 0, so the range below takes 76 badge names.
    /// </summary>
    private const int HighestRank = 75;

    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryPictureNameThatTheGameCanFormResolves()
    {
        var commanders = DataStore.ListPossibleCommanders();
        // Each commander contributes two fleets, its own and the one whose id carries the classic
        // suffix. The name travels with the sprite because a null sprite can't say which file it
        // stands for.
        IEnumerable<(string Name, Sprite? Sprite)> pictures =
        [
            .. commanders.SelectMany(OfCommander),
            .. commanders.SelectMany(id => OfFleet(id).Concat(OfFleet(id + DataStore.ClassicFleetSuffix))),
            .. DataStore.ListPossibleArenas().SelectMany(OfArena),
            .. Named(name => ResourceManager.LoadAbilityTexture(name, "SS", Tag), "IconPlayerSS", "IconOpponentSS"),
            .. Named(name => ResourceManager.LoadAbilityTexture(name, "TM", Tag), "IconPlayerTM", "IconOpponentTM"),
            .. Named(ResourceManager.LoadBadgeTexture, [.. Enumerable.Range(0, HighestRank + 1).Select(Utils.GetBadgeNameForRank)]),
            .. Named(ResourceManager.LoadBadgeTexture, "IconBadge_0_neutral", "IconBadge_0_blue", "IconBadge_0_orange"),
            .. Localization.Languages.Select(language => Texture("norvane_logos", "Splash/Logo", $"{language.Code[..2]}_LOGO")),
            Texture("frontend_backgrounds", "Backgrounds", "BgMainMenu"),
            Texture("frontend_backgrounds", "Backgrounds", "BgSettingsMenu"),
        ];

        // Comparing the names of the failures with an empty list makes the test report what is
        // missing, not just that something is.
        Assert.Empty(pictures.Where(picture => picture.Sprite is null).Select(picture => picture.Name));
    }

    [Fact]
    public void EveryEffectAndEverySinkingShipHasATemplateWithAllItsPictures()
    {
        ClientAssets.Register();
        var ships = DataStore.ListPossibleCommanders().SelectMany(id => (string[])[id, id + DataStore.ClassicFleetSuffix])
            .SelectMany(fleet => DataStore.LoadFleetDesc(fleet)!.ships);
        // Templates of sinking ships are grouped in collections named after the ship id without
        // its last character, in lower case: an id ABC2 would be looked up as ABC2_sunk in
        // sink_prefabs_abc.
        Template?[] templates =
        [
            .. EffectTemplates.BoardEffects.Select(ResourceManager.LoadGridAnimPrefab),
            ResourceManager.LoadGridPrefab("EnergyRewardLabel"),
            ResourceManager.LoadAnimation("CoinToss", Tag),
            ResourceManager.LoadAnimation("HitPointExplosion", Tag),
            .. DataStore.ListPossibleArenas().Append("MainMenu").Select(scene => ResourceManager.LoadAnimation(BackdropAnimations.NameOf(scene), Tag)),
            .. ships.Select(ship => ResourceManager.LoadResource<Template>(
                $"{ship.id}_sunk", "Textures/SinkPrefabs/", $"sink_prefabs_{ship.id[..^1].ToLowerInvariant()}", Tag)),
        ];
        var pools = EffectTemplates.CreatePools().Under(m_Host.Scene).Node;
        // Templates are built into real nodes because the check below walks their descendants.
        // Hit, miss and mine come from the object pools instead, with a new object requested for
        // each.
        Node[] effects =
        [
            .. templates.Select(template => template!.Build()),
            .. ((string[])["hit", "miss", "mine"]).Select(id => ObjectPoolManager.GetPoolObject(id, pools, forceNew: true)!),
        ];

        // The water and the coin's faces are given their pictures when they play.
        var blanks = effects.SelectMany(effect => effect.SelfAndDescendants())
            .Where(node => node.Name != FeedbackAnimWrapper.Water && node.Parent?.Name != "Face")
            .Where(node => node.Get<Picture>() is { Sprite: null } || node.Get<ParticleEmitter>() is { Sprite: null });
        // A node with neither a Picture nor a ParticleEmitter passes, since null doesn't match the
        // property pattern; only a component that exists without a sprite is reported, by its path
        // in the tree.
        Assert.Empty(blanks.Select(node => node.Path));
    }

    /// <summary>
    /// The loudest sample must lie between 5% and 90% of full scale, about 1638 to 29490. The cast
    /// to int is needed because Math.Abs throws on short.MinValue.
    /// </summary>
    [Fact]
    public void EverySoundIsThereAndNeitherSilentNorClipped() => Assert.All(Enum.GetValues<EAudioFile>(), file =>
        Assert.InRange(Samples(file).Max(sample => Math.Abs((int)sample)), short.MaxValue * 0.05, short.MaxValue * 0.9));

    /// <summary>
    /// Each case gives the inclusive bounds of the clip's length. A replacement for the countdown
    /// sound has little room, 1.8 to 1.95, while the win and lose sounds may vary from 1 to 3.5.
    /// </summary>
    [Theory]
    [InlineData(EAudioFile.SoundCountdown3, 1.8f, 1.95f)]
    [InlineData(EAudioFile.SoundMissionBarIncreasing, 0.02f, 0.06f)]
    [InlineData(EAudioFile.SoundWinCelebration2, 1, 3.5f)]
    [InlineData(EAudioFile.SoundLoseSadness2, 1, 3.5f)]
    public void SoundsThatPaceTheGameKeepTheirLength(EAudioFile file, float shortest, float longest) =>
        Assert.InRange(ResourceManager.LoadResource<AudioClip>($"{file}.wav", "Audio/", "audio", Tag)!.Length, shortest, longest);

    [Theory]
    [InlineData(EAudioFile.MusicFrontend)]
    [InlineData(EAudioFile.MusicInGame)]
    public void MusicLoopsWithoutAClick(EAudioFile file)
    {
        // Samples of the two channels alternate, so the previous sample of the same channel is two
        // places back.
        const int Channels = 2;
        var samples = Samples(file);
        // Measures how far the wave normally moves between neighbouring samples of one channel
        // near the end: back = 1 compares the last sample with the third from last. The
        // subtraction is done in int, so it can't overflow a short.
        var largestStepBeforeTheSeam = Enumerable.Range(1, 2000).Max(back => Math.Abs(samples[^back] - samples[^(back + Channels)]));

        // When the music loops, the first sample follows the last one of its own channel, at ^2. A
        // jump no larger than those just before it isn't heard as a click.
        Assert.InRange(Math.Abs(samples[0] - samples[^Channels]), 0, largestStepBeforeTheSeam);
    }

    /// <summary>
    /// Reads the file from the content folder beside the test assembly. It must be 16-bit PCM with
    /// a plain 44-byte header; any extra chunk before the data would be taken for sound.
    /// </summary>
    private static short[] Samples(EAudioFile file)
    {
        const int WaveHeaderSize = 44;
        var wave = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "pc", "audio", "Audio", $"{file}.wav"));
        return MemoryMarshal.Cast<byte, short>(wave.AsSpan(WaveHeaderSize)).ToArray();
    }

    /// <summary>
    /// The thumb is requested twice, through the commander loader and from the commanders_thumbs
    /// collection, and both must resolve. Reaction names get the commander id put in front before
    /// loading.
    /// </summary>
    private static IEnumerable<(string, Sprite?)> OfCommander(string id) =>
    [
        .. Named(name => ResourceManager.LoadCommanderTexture(name, id, Tag), $"{id}_AVATAR", $"{id}_THUMB", $"{id}_WIN", $"{id}_LOSE"),
        .. Named(name => ResourceManager.LoadCommanderBaseTexture(name, id, Tag), $"{id}_BASE"),
        .. Named(name => ResourceManager.LoadCommanderBackgroundTexture(name, id, Tag), $"{id}_BACKGROUND"),
        .. Named(name => ResourceManager.LoadCommanderReactionTexture($"{id}_{name}", id), "PL_HIT", "PL_MISS", "OPP_HIT", "OPP_MISS"),
        Texture("commanders_thumbs", "Commanders", $"{id}_THUMB"),
        Texture("coin_textures", "Coins", $"{id}_Coin"),
    ];

    private static IEnumerable<(string, Sprite?)> OfArena(string id) =>
    [
        .. Named(name => ResourceManager.LoadArenaTexture(name, id, Tag), $"BgThumb{id}"),
        .. Named(name => ResourceManager.LoadArenaBackgroundTexture(name, id, Tag), id),
        Texture("sink_water_textures", "SinkPrefabs", $"water_{id}"),
    ];

    /// <summary>
    /// The loaders take the ship id without its last character, while the picture names keep the
    /// full id. Abilities shared by several ships are simply checked again.
    /// </summary>
    private static IEnumerable<(string, Sprite?)> OfFleet(string fleet) =>
        DataStore.LoadFleetDesc(fleet)!.ships.SelectMany(IEnumerable<(string, Sprite?)> (ship) =>
        [
            .. Named(name => ResourceManager.LoadShipTexture(name, ship.id[..^1]), $"{ship.id}_UI"),
            .. Named(name => ResourceManager.LoadShipTextureSmall(name, ship.id[..^1], Tag), $"{ship.id}_UI"),
            Texture($"sink_prefabs_{ship.id[..^1].ToLowerInvariant()}", "SinkPrefabs", $"{ship.id}_side"),
            .. ship.abilities.SelectMany(ability => OfAbility(ability.id)),
        ]);

    private static IEnumerable<(string, Sprite?)> OfAbility(string id)
    {
        // Icons are named after the ability id but buttons after the interface action, so the
        // action is found by mapping each one to its state and then to an id. First throws when no
        // action leads to the ability, which fails the test.
        var action = Enum.GetValues<EInterfaceAction>()
            .First(it => PlayerLogic.StateToActionTypeId(PlayerLogic.InterfaceActionToState(it)) == id);
        return Named(
            name => ResourceManager.LoadAbilityTexture(name, id, Tag),
            $"Icon{id}", $"IconPlayer{id}", $"IconOpponent{id}",
            $"Btn{action}On", $"Btn{action}Off", $"Btn{action}Disabled", $"Btn{action}SwitchOff", $"Btn{action}SwitchDisabled");
    }

    /// <summary>
    /// Loading is deferred until the sequence is enumerated; the collection expressions that spread
    /// it do that while the host is still alive.
    /// </summary>
    private static IEnumerable<(string, Sprite?)> Named(Func<string, Sprite?> load, params string[] names) =>
        names.Select(name => (name, load(name)));

    private static (string, Sprite?) Texture(string collection, string folder, string name) =>
        (name, ResourceManager.LoadResource<Sprite>($"{name}.png", $"Textures/{folder}/", collection, Tag));
}
