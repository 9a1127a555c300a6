/*
 * Tests that saving survives a sudden kill by running the tool in two roles. The parent starts its
 * own program as a writer, which saves one generation after another and prints each number, then
 * kills it and opens the same folder to compare. Each lane keeps one folder for all its kills, so
 * a new writer continues from what the last one left.
 */
using System.CommandLine;
using System.Diagnostics;
using Norvane.Data;
using Norvane.Harness;
using Norvane.Platforms;
using Orl.Storage;

namespace Norvane.Lab.Soak;

/// <summary>
/// Kills a process that is saving without pause, and checks that the file holds the last saved profile or the one after it.
/// </summary>
internal static class SaveSoak
{
    private const int Lanes = 4;
    private const int LongestLifeMs = 25;
    private const string GenerationKey = "generation";
    private const string WriterOption = "--writer";

    public static Command Create()
    {
        var kills = new Option<int>("--kills") { Description = "How many processes to kill.", DefaultValueFactory = _ => 200 };
        var writer = new Option<string?>(WriterOption) { Hidden = true };
        var command = new Command("saves", "Kills the game at random moments while it saves.") { kills, writer };
        command.SetAction(given => given.GetValue(writer) is { } folder ? SaveUntilOrphaned(folder) : Run(given.GetValue(kills)));
        return command;
    }

    private static int Run(int kills)
    {
        int killed = 0, midWrite = 0, broken = 0;
        Parallel.For(0, Lanes, lane =>
        {
            var folder = Directory.CreateTempSubdirectory("norvane-soak-");
            // With 10 kills, lane 1 takes 1, 5 and 9, so no two lanes share a kill or a folder.
            for (var kill = lane; kill < kills; kill += Lanes)
            {
                var lastSaved = KillWriter(folder.FullName);
                Interlocked.Increment(ref killed);
                if (folder.GetFiles("*.tmp").Length > 0)
                    Interlocked.Increment(ref midWrite);
                if (!IsIntact(folder.FullName, lastSaved))
                    Interlocked.Increment(ref broken);
            }

            folder.Delete(recursive: true);
        });

        Report.Figure("soak.kills", killed);
        Report.Figure("soak.kills_mid_write", midWrite);
        Report.Figure("soak.saves_broken", broken);
        return broken == 0 ? 0 : 1;
    }

    /// <summary>Returns the last generation that the writer reported as saved.</summary>
    private static int KillWriter(string folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(SaveSoak).Assembly.GetName().Name!);
        using var writer = Process.Start(new ProcessStartInfo(program, ["soak", "saves", WriterOption, folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // Waiting for the first report keeps start-up out of the random delay, and gives a
        // complete number to fall back on.
        var first = writer.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The writer ended before its first save.");
        Thread.Sleep(Random.Shared.Next(LongestLifeMs));
        writer.Kill();
        // Pieces 6, 7 and an unfinished 8 give 7; without a line break there is one piece, and the
        // first report counts.
        var later = writer.StandardOutput.ReadToEnd().Split('\n');
        writer.WaitForExit();

        // What follows the last line break is empty, or a report that was cut short.
        return int.Parse(later is [.., var last, _] ? last : first);
    }

    private static bool IsIntact(string folder, int lastSaved)
    {
        using var host = Open(folder);
        host.AllowError();
        var generation = PersistentStorage.GetInt(GenerationKey);
        // The writer can die between saving and reporting, so after a report of 7 both 7 and 8
        // pass, but 6 is a lost save. The profile is rebuilt from the stored number, so a number
        // and a text from different saves fail too.
        return host.Engine.Logs.ErrorCount == 0
            && generation - lastSaved is 0 or 1
            && PersistentStorage.GetString(User.SaveKey) == ProfileOf(generation);
    }

    private static int SaveUntilOrphaned(string folder)
    {
        using var host = Open(folder);
        // The parent holds the other end of standard input, so this read ends when the parent
        // does, and the loop stops even if nobody kills the writer.
        Task orphaned = Task.Run(Console.In.ReadToEnd);
        for (var generation = PersistentStorage.GetInt(GenerationKey) + 1; !orphaned.IsCompleted; generation++)
        {
            PersistentStorage.SetInt(GenerationKey, generation);
            PersistentStorage.SetString(User.SaveKey, ProfileOf(generation));
            PersistentStorage.Save();
            // Reported only after Save has returned, because the parent takes a printed number as
            // proof of a save.
            Console.WriteLine(generation);
        }

        return 0;
    }

    private static TestHost Open(string folder)
    {
        var host = new TestHost(dataDirectory: folder);
        Orl.Platforms.Platform.Init<NorvaneStandalonePlatform>(host.Scene);
        return host;
    }

    /// <summary>Several disk blocks that do not compress away, of a different length each time.</summary>
    private static string ProfileOf(int generation)
    {
        // Seeded by the generation, so that the checking process can rebuild the same text from
        // the number alone.
        var random = new Random(generation);
        return random.GetHexString(random.Next(20_000, 60_000));
    }
}
