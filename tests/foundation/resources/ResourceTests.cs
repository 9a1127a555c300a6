/*
 * Follows content from a name or path to a loaded object, and collections from loading to
 * unloading by tag. Most tests use the packed content that WithFoundation sets up; others register
 * a template in AssetCatalog or call Resources.Init with another handler, which then serves the
 * later static calls of that test. The download test fetches zipped bundles, built by Archive,
 * from a local web server. ResourceManager looks things up by plain name, while Resources wants
 * path, collection and tag.
 */
using System.IO.Compression;
using Norvane;
using Norvane.UI;
using Orl.ResourceSystem;
using Resources = Orl.ResourceSystem.ResourceSystem;

namespace Orl.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheNameTableFindsThePackedContent()
    {
        Assert.NotNull(ResourceManager.LoadBadgeTexture("IconBadge_75"));
        Assert.NotNull(ResourceManager.LoadShipTextureSmall("ENG1_UI", "ENG", ContextTag.Frontend));
        Assert.Equal(1, ResourceManager.LoadMaterial("Grayscale")?.Greyscale);
        // Both ways must end at the same cached sprite, although the second spells the path with
        // backslashes, another letter case and the extension.
        Assert.Same(
            ResourceManager.LoadProfileTexture("IconCheck"),
            Resources.Load<Sprite>(@"textures\Profile\IconCheck.PNG", "profile_icons", ContextTag.Frontend));

        // These collections were loaded as a side effect of the calls above. The badge call gave
        // no tag, and its collection still became permanent.
        Assert.Equal(ContextTag.Permanent, Resources.GetLoadedCollectionContextTag("badge_icons_7"));
        Assert.Equal(["badge_icons_7", "materials", "profile_icons", "ships_small_eng"], Resources.GetLoadedCollections().Order());
        Assert.Contains("profile_icons", new ResourceSystemSettings().GetDefaultAssetBundleResourceLoadHandler(null, true).Manifest!);
    }

    /// <summary>
    /// With overwriting, the second load changes the tag to InGame, so unloading Frontend leaves
    /// the collection. Without it the first tag stays, and the collection goes although InGame
    /// asked for it too.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACollectionGoesWithItsLatestTagOnlyWhenTagsAreOverwritten(bool overwrite, bool survives)
    {
        Resources.Init(new ResourceSystemSettings().GetDefaultAssetBundleResourceLoadHandler(null, overwrite));
        Resources.LoadCollection("profile_icons", ContextTag.Frontend);
        Resources.LoadCollection("profile_icons", ContextTag.InGame);

        Resources.UnloadAllWithTag(ContextTag.Frontend);

        Assert.Equal(survives, Resources.IsCollectionLoaded("profile_icons"));
    }

    [Fact]
    public void WhatIsMissingGivesNoneAndALogLine()
    {
        m_Host.AllowError("Asset bundle nowhere could not be loaded at path 'Icon'");
        m_Host.AllowError("Nothing");

        // A collection that can't be loaded gives null even for LoadAllAtPath, unlike a loaded
        // collection without a match, which gives an empty result.
        Assert.Null(Resources.Load<Sprite>("Icon", "nowhere", ""));
        Assert.Null(Resources.LoadAllAtPath<Sprite>("", "nowhere", ""));
        Assert.Null(ResourceManager.LoadProfileTexture("Nothing"));
        Assert.True(m_Host.Logged("Resource not found: Textures/Profile/Nothing.png", LogLevel.Warning));
    }

    [Fact]
    public void AComponentTypeIsTakenFromATemplate()
    {
        AssetCatalog.Register("things", "Things/Sign", new Template(() => new Label()));

        // The asset is found by its file name alone, with or without an extension. The template
        // makes a Label, so asking for a Picture gives null from Load and nothing from
        // LoadAllAtPath.
        Assert.NotNull(Resources.Load<Label>("Sign.template", "things", ""));
        Assert.Null(Resources.Load<Picture>("Sign", "things", ""));
        Assert.Single(Resources.LoadAllAtPath<Label>("", "things", "")!);
        Assert.Empty(Resources.LoadAllAtPath<Picture>("", "things", "")!);
    }

    /// <summary>
    /// The ids climb to a parent with either slash, reach into a subfolder, name the folder itself
    /// or are empty. Each must give null, both from the loader directly and through
    /// ResourceManager.
    /// </summary>
    [Theory]
    [InlineData("../text")]
    [InlineData(@"..\text")]
    [InlineData("profile_icons/Textures")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    public void AnIdCannotLeadOutOfTheContentFolder(string id)
    {
        var loader = new DefaultAssetBundleLoader("");
        loader.Init("pc");
        m_Host.AllowError("Resource not found: general");

        Assert.Null(loader.Load(id));
        Assert.Null(ResourceManager.LoadResource<TextAsset>("general", "", id, ""));
    }

    [Fact]
    public void DownloadsOfOneCollectionTakeTurnsAndAFailureBlocksNothing()
    {
        using var web = new LoopbackWeb();
        Resources.Init(new AssetBundleResourceLoadHandler("webgl", new WebAssetBundleLoader(web.Address, ".bundle", 1), true, true));
        // Nothing is served yet, so the first download fails with 404. The later loads of notes
        // show that this failure doesn't hold up the collection.
        var failed = Resources.LoadCollectionsAsync("first", "notes");
        m_Host.Await(() => failed.IsCompleted);
        Assert.Contains("404", failed.Exception!.Message);

        web.Serve("/notes.bundle", Archive("Notes/Hello.txt", "Ahoy"));
        // Both loads are started before either has finished, so they compete for one collection.
        // They share a single download, and the later tag stays.
        var early = Resources.LoadCollectionAsync("notes", "early");
        var late = Resources.LoadAsync<TextAsset>("hello", "notes", "late");
        m_Host.Await(() => early.IsCompleted && late.IsCompleted);
        Assert.Equal("Ahoy", Resources.Load<TextAsset>("hello", "notes", Resources.GetLoadedCollectionContextTag("notes")!)?.Text);
        Assert.Equal("late", Resources.GetLoadedCollectionContextTag("notes"));

        Resources.UnloadAllWithTag("late");
        var cached = Resources.LoadCollectionAsync("notes", "again");
        m_Host.Await(() => cached.IsCompleted);
        Assert.True(Resources.IsCollectionLoaded("notes"));
        // One request was the failed one for first, which ended that batch before notes was asked
        // for. The other fetched notes; loading it again after the unload came from the cache.
        Assert.Equal(2, web.Requests.Count);
    }

    [Fact]
    public void SettingsNameEachPlatformsFolderAndMakeTheGroupingStrategy()
    {
        // The strategy is chosen by its type name. It groups by the part before the first
        // underscore, so ships_small_eng falls under ships, and settings hand out the same
        // strategy object when asked again.
        var settings =
            new ResourceSystemSettings { AssetPackGroupingStrategyType = nameof(UnderscoresSplitGroupingAssetPackGroupingStrategy) };

        Assert.All(Enum.GetValues<TargetPlatform>(), platform => Assert.NotNull(settings.GetAssetBundleCollectionName(platform, true)));
        Assert.Equal("pc", settings.GetAssetBundleCollectionName(TargetPlatform.MacOS, false));
        Assert.Equal("ships", settings.GetAssetPackGroupingStrategy(false)?.GetAssetPackGroupForAsset("ships_small_eng"));
        Assert.Same(settings.GetAssetPackGroupingStrategy(false), settings.GetAssetPackGroupingStrategy(false));
        // With no bundle platforms listed there is no folder to load from, and making the handler
        // throws instead of returning one that finds nothing.
        Assert.Throws<PlatformNotSupportedException>(
            () => new ResourceSystemSettings { RuntimeBundlePlatforms = [] }.GetDefaultAssetBundleResourceLoadHandler(null, true));
    }

    private static byte[] Archive(string path, string text)
    {
        using var bytes = new MemoryStream();
        // The writer closes before the archive, and the archive writes its directory of entries
        // when it closes. Both must be done before the bytes are taken, or the zip would be
        // incomplete. ToArray still works on the MemoryStream that the archive has closed.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(archive.CreateEntry(path).Open()))
            writer.Write(text);

        return bytes.ToArray();
    }
}
