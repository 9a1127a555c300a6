/*
 * Checks that static methods marked with RemoteCommand can be listed with their parameters and
 * called by name from string arguments, and that malformed calls never reach the method. Each test
 * builds a host, hands this test assembly's name to the command system and uses the nested Boat as
 * its source of commands. Boat's methods only write to the log, so the host's log is where the
 * tests read whether a call arrived.
 */
using Norvane.UI;
using Orl.Debugging.Remote;

namespace Norvane.Tests;

public sealed class RemoteCommandTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    /// <summary>
    /// The host is a field initialiser and so exists before this body runs, which lets its log
    /// catch the warning about Moor that Init's scan leads to.
    /// </summary>
    public RemoteCommandTests() => RemoteCommandSystem.Init(typeof(Boat).Assembly.GetName().Name!);

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Static_functions_are_listed_and_called_by_name()
    {
        var signature = Assert.Single(RemoteCommandSystem.GetCommandSignatures(), one => one.functionName == nameof(Boat.Sail));
        RemoteCommandSystem.Execute(new RemoteCommand(signature.functionName, ["3", "Friday"]));

        Assert.Equal([new("knots", typeof(int)), new RemoteCommandParameter("day", typeof(DayOfWeek))], signature.parameters);
        Assert.True(m_Host.Logged("sailed 3 Friday"));
        Assert.True(m_Host.Logged("non-static function: 'Norvane.Tests.RemoteCommandTests+Boat.Moor'", LogLevel.Warning));
    }

    [Fact]
    public void A_malformed_command_calls_nothing()
    {
        // Only the call with the single argument "3" logs this error. The count of 1 below shows
        // that the empty command, the command without parameters and the unknown name log none,
        // while the last two calls throw instead.
        m_Host.AllowError("Unable to execute function 'Sail'. 1 parameters given, 2 expected.");

        RemoteCommandSystem.Execute(new RemoteCommand());
        RemoteCommandSystem.Execute(new RemoteCommand(nameof(Boat.Sail)));
        RemoteCommandSystem.Execute("Unknown", []);
        RemoteCommandSystem.Execute(nameof(Boat.Sail), ["3"]);
        Assert.Throws<FormatException>(() => RemoteCommandSystem.Execute(nameof(Boat.Sail), ["three", "Friday"]));
        // "99" reads as a number but DayOfWeek only runs from 0 to 6, so the conversion has to
        // refuse it instead of passing on an undefined day.
        Assert.Throws<ArgumentException>(() => RemoteCommandSystem.Execute(nameof(Boat.Sail), ["3", "99"]));

        Assert.Equal(1, m_Host.Engine.Logs.ErrorCount);
        Assert.False(m_Host.Logged("sailed"));
    }

    [Fact]
    public void The_remote_pointer_clicks_and_reports_its_release_for_one_frame()
    {
        var clicks = 0;
        var pointer = new WebSocketInput().Under(m_Host.Scene);
        Kit.NavyButton(null, () => clicks++).At(Anchor.TopLeft).Under(m_Host.Scene);

        pointer.SetInput(new Vector2(20, 20));
        m_Host.Step();
        pointer.Release();
        Assert.Equal(ETouchPhase.Ended, pointer.GetTouch(0)?.Phase);
        m_Host.Step();

        Assert.Equal((1, 0, false), (clicks, pointer.touchCount, pointer.GetMouseButtonUp(0)));
    }

    private sealed class Boat
    {
        [RemoteCommand("Sails")]
        public static void Sail(int knots, DayOfWeek day) => Log.Info($"sailed {knots} {day}");

        /// <summary>
        /// Being an instance method, it is marked only so that it is refused with a warning.
        /// </summary>
        [RemoteCommand("Needs a boat")]
        public void Moor() => Log.Info($"moored {this}");
    }
}
