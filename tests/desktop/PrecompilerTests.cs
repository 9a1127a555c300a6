/*
 * Checks that code which Precompiler has compiled ahead needs no compiling when it first runs. The
 * assembly is compiled once through a lazy value that both tests share; the theory then runs one
 * delegate from a table of cases and compares this thread's count of compiled methods before and
 * after. The private types at the end give the cases their kinds of call: virtual, interface and
 * struct. A case has to be the first to run its code, or a count of zero would prove nothing.
 */
using System.Runtime;
using System.Runtime.InteropServices;

namespace Norvane.Desktop.Tests;

public sealed class PrecompilerTests
{
    // This assembly, compiled once on other threads as the warm-up compiles the game's, before any of the cases below has run.
    private static readonly Lazy<Precompiler.Outcome> s_Compiled =
        new(static () => Task.Run(static () => Precompiler.Compile([typeof(PrecompilerTests).Assembly], threads: 2)).Result);

    private static readonly Phase[] s_Phases = [Phase.Aim, Phase.Fire, Phase.Aim, Phase.Sink];
    // Where the cases leave their results, so that none of their work is left out.
    private static int s_Kept;

    private static readonly Dictionary<string, Action> s_Cases = new()
    {
        ["overrides called through their base"] = static () =>
        {
            Shape shape = new Square();
            // Called through the base type, the overrides give 4 + 4 + 6 = 14, the 6 being the
            // length of the class's name.
            Keep(shape.Corners() + shape.Sides() + shape.Name().Length);
        },
        ["an interface's methods called through it"] = static () =>
        {
            IStep step = new Wait();
            step.Start();
            Keep(step.IsFinished() ? 1 : 0);
        },
        ["a list of structs that grows"] = static () =>
        {
            var list = new List<Sample>();
            // Twenty items outgrow the list's first array several times, so the copying on growth
            // runs as well as the plain add.
            for (var i = 0; i < 20; i++)
                list.Add(new Sample(i, i));
            Keep(list[19].X);
        },
        ["a closure in a generic method over a struct"] = static () => Keep((int)Later(new Vector2(1, 2))().Y),
        ["an iterator over an array of an enum"] = static () => Keep(s_Phases.Where(static phase => phase != Phase.Aim).ToList().Count),
        ["a dictionary keyed by an enum"] = static () => Keep(new Dictionary<Phase, int> { [Phase.Fire] = 1 }[Phase.Fire]),
        ["a grid of structs"] = static () =>
        {
            var grid = new Sample[2, 2];
            grid[1, 1] = new Sample(1, 1);
            Keep(grid[1, 1].Y);
        },
        ["a record struct compared"] = static () => Keep(new Sample(1, 2) == new Sample(1, 2) ? 1 : 0),
        ["a loop that runs long"] = static () => Keep(Mix(1_000_000)),
    };

    public enum Phase
    {
        Aim,
        Fire,
        Sink,
    }

    /// <summary>
    /// Hands on only the names, so that each case is told apart by its text and its delegate is
    /// looked up inside the test.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_Cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void CodeThatWasCompiledAheadCompilesNothingOnItsFirstCall(string name)
    {
        // Has to come before the count is read: whatever this forces to be compiled on this thread
        // would otherwise be charged to the case.
        _ = s_Compiled.Value;
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        s_Cases[name]();

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }

    [Fact]
    public void APreparationThatFailsLeavesTheOthersToGoOn()
    {
        var outcome = s_Compiled.Value;

        Assert.True(outcome.Failed >= 1, $"{outcome}"); // Missing, whose library is nowhere
        Assert.True(outcome.Prepared > 100, $"{outcome}");
    }

    private static void Keep(int value) => s_Kept += value;

    /// <summary>
    /// The lambda's closure is generic too, and over a struct the runtime needs code made for that
    /// struct, not the code that reference types share.
    /// </summary>
    private static Func<T> Later<T>(T value) => () => value;

    /// <summary>
    /// With tiered compilation a loop this long can be replaced while it runs, which would show up
    /// as a compilation on the calling thread.
    /// </summary>
    private static int Mix(int count)
    {
        var mixed = 0L;
        for (var i = 0; i < count; i++)
            mixed += i ^ (mixed >> 3);
        return (int)mixed;
    }

#pragma warning disable SYSLIB1054 // a library that no system has, which the warm-up fails to bind
    /// <summary>
    /// Is there to be found, not called: the test of failures needs at least one, so it would break
    /// without this declaration.
    /// </summary>
    [DllImport("no-such-library")]
    private static extern int Missing();
#pragma warning restore SYSLIB1054

    private interface IStep
    {
        void Start();

        bool IsFinished();
    }

    private readonly record struct Sample(int X, int Y);

    private abstract class Shape
    {
        public abstract int Corners();

        public virtual int Sides() => 0;

        public abstract string Name();
    }

    private sealed class Square : Shape
    {
        public override int Corners() => 4;

        public override int Sides() => 4;

        public override string Name() => nameof(Square);
    }

    private sealed class Wait : IStep
    {
        private int m_Frames;

        public void Start() => m_Frames = 2;

        public bool IsFinished() => --m_Frames <= 0;
    }
}
