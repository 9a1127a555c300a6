using System.CommandLine;

var bench = new Command("bench", "Measures speed.")
{
};

var soak = new Command("soak", "Repeats something until rare faults show.")
{
};

var lab = new RootCommand("Looks at, measures and wears out the game.")
{
    bench,
    soak,
};

return lab.Parse(args).Invoke();
