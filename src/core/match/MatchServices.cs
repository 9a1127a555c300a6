using Norvane.GameLogic.Player;

namespace Norvane.GameLogic;

/// <summary>What the application lends to its matches. The defaults make a match that needs no screen or network.</summary>
public sealed class MatchServices
{
    /// <summary>The services that a match takes unless it is handed others.</summary>
    public static MatchServices Current => Engine.Local<MatchServices>();

    public IMatchPresentation Presentation { get; set; } = new NullMatchPresentation();

    public Func<PlayerLogic> CreateHumanLogic { get; set; } = () => new HeadlessHumanLogic();

    public IMatchSession? Session { get; set; }

    public IActionChannel? Channel { get; set; }
}
