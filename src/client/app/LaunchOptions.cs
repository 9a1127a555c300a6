namespace Norvane;

/// <summary>What the command line asks of the game itself.</summary>
public sealed record LaunchOptions
{
    /// <summary>A received friend-game code.</summary>
    public string? JoinCode { get; init; }

    /// <summary>Whether the window's size was given for this run, so that the stored one is not restored.</summary>
    public bool KeepWindowSize { get; init; }

    /// <summary>Start the debug system and write every log channel.</summary>
    public bool Debug { get; init; }

    /// <summary>The name of the QA plan to run.</summary>
    public string? QaPlan { get; init; }

    /// <summary>Which of the plan's devices this is.</summary>
    public int QaDevice { get; init; }
}
