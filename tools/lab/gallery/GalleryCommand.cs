using System.CommandLine;
using Norvane.Desktop;
using Norvane.Harness;

namespace Norvane.Lab.Gallery;

/// <summary>Writes a PNG of every screen and visual piece, or opens one page in a window.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only the pages whose names contain this.", DefaultValueFactory = _ => "" };
        var width = new Option<int>("--width") { Description = "In pixels.", DefaultValueFactory = _ => 1920 };
        var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => 1080 };
        var language = new Option<string>("--language") { Description = "A language code.", DefaultValueFactory = _ => "en" };
        var window = new Option<bool>("--window") { Description = "Keep the first page open in a window, to try it by hand." };

        var command = new Command(
            "gallery",
            "Writes a PNG of every screen and visual piece. Exits with 1 when a page fails, a label is hard to read, or the whole gallery "
            + "leaves a screen out.")
        {
            folder, only, width, height, language, window,
        };
        command.SetAction(given =>
        {
            var size = new Resolution(given.GetValue(width), given.GetValue(height));
            var look = new Look(given.GetRequiredValue(folder), size, given.GetRequiredValue(language));
            GalleryPage[] pages = [.. AllPages().Where(page => page.Name.Contains(given.GetRequiredValue(only)))];
            return given.GetValue(window) && pages is [var first, ..] ? Open(first, look) : Write(pages, look);
        });
        return command;
    }

    private static IEnumerable<GalleryPage> AllPages() =>
        from type in typeof(GalleryCommand).Assembly.GetTypes()
        where type is { IsAbstract: false } && type.IsAssignableTo(typeof(IGalleryChapter))
        from page in ((IGalleryChapter)Activator.CreateInstance(type)!).Pages
        orderby page.Name
        select page;

    private static int Write(GalleryPage[] pages, Look look)
    {
        int pictures = 0, failures = 0;
        var proofreader = new Proofreader();
        Parallel.ForEach(pages, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, page =>
        {
            try
            {
                using var host = new TestHost();
                Interlocked.Add(ref pictures, Show(page, host, look, proofreader));
            }
            catch (Exception exception)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine($"{page.Name}: {exception}");
            }
        });

        var faults = Report.Findings("gallery.unreadable_labels", proofreader.Faults);
        if (pages.Length == AllPages().Count())
            faults += Report.Findings("gallery.unpictured_screens", proofreader.UnpicturedScreens.Select(screen => screen.Name));
        Report.Figure("gallery.pictures", pictures);
        Report.Figure("gallery.failures", failures);
        return failures == 0 && faults == 0 ? 0 : 1;
    }

    private static int Open(GalleryPage page, Look look)
    {
        using var window = new GameWindow(page.Name, look.Size);
        using var host = new TestHost(configure: options => options with { LogOutput = LogHub.WriteToConsole });
        Show(page, host, look, new Proofreader());
        window.Attach(host.Engine);
        return FrameLoop.Run(host.Engine, window);
    }

    private static int Show(GalleryPage page, TestHost host, Look look, Proofreader proofreader)
    {
        host.Resolution = look.Size;
        host.WithFoundation(logInfo: false);
        ClientAssets.Register();
        Localization.SetLanguage(look.Language);

        var stage = new Stage(host, look.Folder, page.Name, proofreader);
        page.Show(stage);
        if (stage.PicturesTaken == 0)
        {
            host.Step(2);
            stage.Capture();
        }

        return stage.PicturesTaken;
    }

    private sealed record Look(string Folder, Resolution Size, string Language);
}
