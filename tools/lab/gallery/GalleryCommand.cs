/*
 * Defines the gallery command, which finds the pages of every chapter and draws each one in a host
 * of its own. The action opens the first page in a window or passes the pages to Write, which runs
 * them in parallel and turns failures, faults and differences into the exit code. Both ways go
 * through Show, which prepares the host and lets the page build its scene. The proofreader and the
 * album are shared by all pages of a run and are read only after the last page has ended.
 */
using System.CommandLine;
using System.Reflection;
using Norvane.Desktop;
using Norvane.Harness;

namespace Norvane.Lab.Gallery;

/// <summary>Writes a PNG of every screen and visual piece, or opens one page in a window.</summary>
internal static class GalleryCommand
{
    /// <summary>
    /// The longest that one step waits for background work. The message of the exception in Show
    /// names the minute too, so change both together.
    /// </summary>
    private static readonly TimeSpan s_BackgroundPatience = TimeSpan.FromMinutes(1);

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only the pages whose names contain this.", DefaultValueFactory = _ => "" };
        var width = new Option<int>("--width") { Description = "In pixels.", DefaultValueFactory = _ => 1920 };
        var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => 1080 };
        var language = new Option<string>("--language") { Description = "A language code.", DefaultValueFactory = _ => "en" };
        var window = new Option<bool>("--window") { Description = "Keep the first page open in a window, to try it by hand." };
        var approve = new Option<bool>("--approve")
        {
            Description = "Make the pictures drawn the approved ones, rather than hold them against those. With --only, the others stay as they "
                + "are; without, the approved pictures that the gallery no longer has are dropped.",
        };
        var approved = new Option<string>("--approved")
        {
            Description = "The file of approved pictures.",
            DefaultValueFactory = _ => DefaultApprovedFile,
        };
        var store = new Option<string>("--store")
        {
            Description = "Where every picture drawn is kept by its digest, to show an approved one beside a change.",
            DefaultValueFactory = _ => DefaultStore,
        };

        var command = new Command(
            "gallery",
            "Writes a PNG of every screen and visual piece, and holds each against the approved pictures. Exits with 1 when a page fails, a "
            + "label is hard to read, the whole gallery leaves a screen out, or a picture is not as approved; a picture of each change "
            + $"goes into DIR/{Album.DifferencesFolder}. The approved pictures are those of the default size and language, as drawn on Linux "
            + "by the processor, as CI draws them.")
        {
            folder, only, width, height, language, window, approve, approved, store,
        };
        command.SetAction(given =>
        {
            var size = new Resolution(given.GetValue(width), given.GetValue(height));
            var look = new Look(given.GetRequiredValue(folder), size, given.GetRequiredValue(language));
            // Listing the pages happens before any host exists, so a chapter's Pages must not need
            // a running engine; what does need one belongs inside the page's action.
            GalleryPage[] pages = [.. AllPages().Where(page => page.Name.Contains(given.GetRequiredValue(only)))];
            // The window wins over --approve, and opens the first match by name. If no page
            // matches, the run goes on to Write with nothing to draw.
            if (given.GetValue(window) && pages is [var first, ..])
                return Open(first, look);

            var approves = given.GetValue(approve);
            // At another size or language nothing can be compared: with --width 1280 the pictures
            // are still written, but without an album. Asking to approve them ends with 1 before
            // anything is drawn.
            if (look is not { Size: { Width: 1920, Height: 1080 }, Language: "en" })
            {
                if (approves)
                    Console.Error.WriteLine("Only the pictures of the default size and language are approved.");
                return approves ? 1 : Write(pages, look, approval: null);
            }

            var pictures = ApprovedPictures.Read(given.GetRequiredValue(approved));
            return Write(pages, look, new Approval(pictures, approves, given.GetRequiredValue(store)));
        });
        return command;
    }

    /// <summary>
    /// Finds the chapters by reflection, so a new one needs no registration, only a public
    /// constructor without parameters. The query is lazy: each enumeration creates the chapters
    /// anew.
    /// </summary>
    private static IEnumerable<GalleryPage> AllPages() =>
        from type in typeof(GalleryCommand).Assembly.GetTypes()
        where type is { IsAbstract: false } && type.IsAssignableTo(typeof(IGalleryChapter))
        from page in ((IGalleryChapter)Activator.CreateInstance(type)!).Pages
        orderby page.Name
        select page;

    /// <summary>The approved pictures are kept beside this command's source.</summary>
    private static string DefaultApprovedFile =>
        typeof(GalleryCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(stamp => stamp.Key == "GalleryApproved").Value!;

    /// <summary>
    /// Takes the first of these that is set: XDG_CACHE_HOME, .cache in the home folder, the
    /// temporary folder. With only a home of /home/ci, the store is
    /// /home/ci/.cache/norvane/gallery.
    /// </summary>
    private static string DefaultStore => Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? cache
        : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home ? Path.Combine(home, ".cache")
        : Path.GetTempPath(),
        "norvane",
        "gallery");

    /// <summary>
    /// Returns 0 only if no page failed, no fault was found and, when holding pictures against the
    /// approved ones, all agree.
    /// </summary>
    private static int Write(GalleryPage[] pages, Look look, Approval? approval)
    {
        // Pages on several threads add to these, hence the Interlocked calls.
        int pictures = 0, failures = 0;
        var proofreader = new Proofreader();
        var album = approval is null ? null : new Album(look.Folder, approval.Store);
        // Uses half the processors but at least one: 8 give 4 pages at a time, and 1 gives 0,
        // which is raised to 1.
        Parallel.ForEach(pages, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, page =>
        {
            // Caught page by page, so that one failure does not stop the rest. Show then returns
            // no number, so pictures that the page took before it failed are missing from the
            // count.
            try
            {
                using var host = new TestHost();
                Interlocked.Add(ref pictures, Show(page, host, look, proofreader, album));
            }
            catch (Exception exception)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine($"{page.Name}: {exception}");
            }
        });

        // The pages are a selection from this same list, so equal counts mean that none was left
        // out.
        var whole = pages.Length == AllPages().Count();
        var faults = Report.Findings("gallery.unreadable_labels", proofreader.Faults);
        // A partial run naturally leaves screens out, so they count as faults only for the whole
        // gallery.
        if (whole)
            faults += Report.Findings("gallery.unpictured_screens", proofreader.UnpicturedScreens.Select(screen => screen.Name));
        Report.Figure("gallery.pictures", pictures);
        Report.Figure("gallery.failures", failures);
        if (album is null || approval is null)
            return failures == 0 && faults == 0 ? 0 : 1;

        // Check comes last in the condition, so it is reached only when there are no failures or
        // faults.
        if (!approval.Approves)
            return failures == 0 && faults == 0 && album.Check(approval.Pictures, whole) ? 0 : 1;

        // A page that failed took only some of its pictures, or none.
        if (failures > 0)
        {
            Console.WriteLine($"Nothing approved: {failures} pages failed.");
            return 1;
        }

        // Faults do not prevent approval, but the exit code below still reports them.
        approval.Pictures.Approve(album.Digests, whole);
        Console.WriteLine($"Approved {album.Digests.Count} pictures in {approval.Pictures.Path}");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Show builds the page before the window is attached, so the page's own clicks and waits are
    /// over when the frame loop starts. There is no album, so nothing is compared.
    /// </summary>
    private static int Open(GalleryPage page, Look look)
    {
        using var window = new GameWindow(page.Name, look.Size);
        using var host = new TestHost(configure: options => options with { LogOutput = LogHub.WriteToConsole });
        Show(page, host, look, new Proofreader(), album: null);
        window.Attach(host.Engine);
        return FrameLoop.Run(host.Engine, window);
    }

    /// <summary>
    /// Returns how many pictures the page took. The resolution, assets and language are set before
    /// the page builds anything, as its layout and texts depend on them.
    /// </summary>
    private static int Show(GalleryPage page, TestHost host, Look look, Proofreader proofreader, Album? album)
    {
        host.Resolution = look.Size;
        host.WithFoundation(logInfo: false);
        ClientAssets.Register();

        // The revision would change the settings' picture with every commit.
        BuildMetadata.ShownRevision = BuildMetadata.Version;
        Localization.SetLanguage(look.Language);

        // What a request or a save hands back lands in the frame after it ends; with the clock racing, which frame that is would
        // depend on how busy the machine is.
        host.Stepping += () =>
        {
            // SpinUntil returns false when the time is up. The exception then ends the page, and
            // Write counts it as a failure.
            if (!SpinWait.SpinUntil(() => !host.Engine.HasBackgroundWork, s_BackgroundPatience))
                throw new TimeoutException("Work in the background has not ended after a minute.");
        };
        var stage = new Stage(host, look.Folder, page.Name, proofreader, album);
        page.Show(stage);
        // A page that took no picture gets two steps to settle and then one picture, so each page
        // that succeeds yields at least one.
        if (stage.PicturesTaken == 0)
        {
            host.Step(2);
            stage.Capture();
        }

        return stage.PicturesTaken;
    }

    private sealed record Look(string Folder, Resolution Size, string Language);

    /// <summary>The approved pictures, and whether this run approves its own rather than holds them against those.</summary>
    private sealed record Approval(ApprovedPictures Pictures, bool Approves, string Store);
}
