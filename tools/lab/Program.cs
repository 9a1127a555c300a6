/*
 * Builds the lab's command tree, in which each tool's Create supplies its own subcommand, and runs
 * the one that the arguments name.
 */
using System.CommandLine;
using Norvane.Lab;
using Norvane.Lab.Gallery;
using Norvane.Lab.Soak;

// FrameBench starts the lab again with "bench frame --again", so this name must match its
// arguments.
var bench = new Command("bench", "Measures speed.")
{
    FrameBench.Create(),
    WindowBench.Create(),
    MatchBench.Create(),
    ServerBench.Create(),
};

var soak = new Command("soak", "Repeats something until rare faults show.")
{
    SaveSoak.Create(),
    MatchSoak.Create(),
    CutSoak.Create(),
    MonkeySoak.Create(),
    MemorySoak.Create(),
    HostileSoak.Create(),
};

var lab = new RootCommand("Looks at, measures and wears out the game.")
{
    GalleryCommand.Create(),
    bench,
    soak,
    Balance.Create(),
};

// The number that the chosen command's action returns becomes the exit code.
return lab.Parse(args).Invoke();
