/*
 * Films the sequences of a match as series of still frames, and pictures its lessons. Each
 * MatchMoment becomes a page whose callback, Film, begins the moment and stops at the times that
 * TimesOf returns. Shared adds some of the moments again as seen on a shared screen or a
 * controller. Lessons takes another path: it starts a match and triggers the lessons one after
 * another, dismissing each before the next.
 */
using Norvane.Data;
using Norvane.FTUE;
using Norvane.Harness;

namespace Norvane.Lab.Gallery;

/// <summary>Frames from the middle of every sequence of a match, and the lessons that a match gives.</summary>
internal sealed class SequencesChapter : IGalleryChapter
{
    /// <summary>For each sequence, the seconds after its start at which it is worth a look.</summary>
    private static readonly Dictionary<string, float[]> s_Times = new()
    {
        ["coin-toss"] = [0.7f, 0.95f, 1.3f, 2.2f, 3.2f, 4.1f],
        ["enemy-turn"] = [0.15f, 0.42f, 0.8f, 1.15f],
        ["miss"] = [0.15f, 0.5f, 0.72f, 1.0f, 1.2f, 1.5f],
        ["hit"] = [0.93f, 1.05f, 1.2f, 1.4f, 1.65f, 1.95f],
        ["hit-taken"] = [2.2f, 2.8f, 3.75f, 4.05f, 4.25f, 4.7f],
        ["mine"] = [0.15f, 0.45f, 0.65f, 1],
        ["mine-triggered"] = [1.05f, 1.35f, 1.6f, 3.4f, 4.3f, 5],
        ["sonar"] = [0.15f, 0.6f, 1.05f, 1.8f, 2.6f],
        ["bomb"] = [0.25f, 0.65f, 0.92f, 1.1f, 1.5f, 1.75f],
        ["salvo"] = [0.12f, 0.3f, 0.8f, 1.3f, 1.8f, 2.3f],
        ["projectiles"] = [0.3f, 0.6f, 0.9f, 1.5f],
        ["archers"] = [0.3f, 0.55f, 0.8f, 1.5f],
        ["bombardment"] = [0.3f, 0.55f, 0.8f, 1.45f],
        ["surgical-strike"] = [1.1f, 1.47f, 1.63f, 2.15f],
        ["air-strike"] = [0.35f, 0.8f, 1.2f, 1.5f, 1.8f, 2.2f],
        ["torpedo"] = [0.8f, 1.2f, 1.6f, 2.4f],

        // These two run on to what comes of the attack: a hit at the end of the lane, and the sinking.
        ["torpedo-taken"] = [3.9f, 4.3f, 4.7f, 5.1f, 5.5f, 6.2f],
        ["surgical-strike-taken"] = [2.2f, 2.6f, 3f, 3.4f, 4.05f, 5f, 6.5f, 8f, 9.5f],

        ["sinking"] = [2.15f, 2.45f, 2.9f, 3.5f, 3.9f, 4.3f, 4.7f, 5.4f],
        ["victory"] = [1.4f, 1.8f, 2.6f, 3.8f],
        ["defeat"] = [2.4f, 2.75f, 4, 8.5f],
        ["shared-screen-victory"] = [0.45f, 0.75f, 1.5f, 3],
    };

    /// <summary>
    /// A moment needs an entry in s_Times, under its own name or, for one that ends in -taken,
    /// under the name without that ending. Otherwise its page fails when it is filmed.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        .. MatchMoment.All.Select(moment => new GalleryPage($"sequences/{moment.Name}", stage => Film(stage, moment))),
        .. Shared("screen", EClientType.LocalMultiplayerHost, "hit", "mine-triggered"),
        .. Shared("controller", EClientType.LocalMultiplayerClient, "enemy-turn", "hit-taken", "salvo"),
        new("sequences/lessons", Lessons),
    ];

    /// <summary>
    /// The with expressions copy the moment and change only its client type. Its name stays the
    /// same, so a page such as sequences/screen-hit is filmed at the times of hit.
    /// </summary>
    private static IEnumerable<GalleryPage> Shared(string device, EClientType type, params string[] names) =>
        names.Select(MatchMoment.Named).Select(moment => new GalleryPage(
            $"sequences/{device}-{moment.Name}", stage => Film(stage, moment with { Terms = moment.Terms with { ClientType = type } })));

    private static void Film(Stage stage, MatchMoment moment)
    {
        moment.Begin(stage.Host);
        var now = 0f;
        foreach (var time in TimesOf(moment.Name))
        {
            // Times count from the start, so only the difference is run: after 0.7, the frame at
            // 0.95 needs 0.25 seconds more. The times must therefore ascend.
            stage.Host.Run(time - now);
            // Names the frame in hundredths of a second and moves now forward in the same
            // expression: 0.95 becomes 095, and 2.2 becomes 220.
            stage.Capture($"{(now = time) * 100:000}");
        }
    }

    /// <summary>An attack on the human looks as it does the other way round, once the enemy's turn has been announced.</summary>
    private static float[] TimesOf(string name)
    {
        const string Taken = "-taken";
        // The length of the announcement that comes before an attack on the human, added to the
        // times of the same attack by the human.
        const float EnemyTurnSeconds = 1.9f;

        // An entry of its own wins, as for torpedo-taken. Without one, the ending is cut off and
        // the times are shifted: salvo-taken would use those of salvo, so 0.12 becomes 2.02.
        return s_Times.TryGetValue(name, out var times)
            ? times
            : [.. s_Times[name[..^Taken.Length]].Select(time => time + EnemyTurnSeconds)];
    }

    private static void Lessons(Stage stage)
    {
        var match = new ScreenMatch { Lessons = true, Prepare = game => game.players[0].Energy = 7 }.Start(stage.Host);
        // The first lesson comes up by itself, so it is awaited here and left out of the loop,
        // which triggers the others.
        stage.Host.RunUntil(() => FTUEController.Instance.GetCurrentLesson() is not null);
        stage.Host.Run(1.5f);
        stage.Capture($"{EFTUEIds.VictoryCondition}");
        FTUEController.Instance.DismissCurrent();
        // Steps through the enum by number, so the lessons from SingleShot to UniqueAbility have
        // to be consecutive and in the order wanted.
        for (var lesson = EFTUEIds.SingleShot; lesson <= EFTUEIds.UniqueAbility; lesson++)
        {
            // The end-turn lesson needs its button on screen. A shot at water, a miss, brings it
            // up, and the wait below holds until it shows; for other lessons that condition is
            // true at once.
            if (lesson == EFTUEIds.EndTurn)
                match.Click(match.OpenCells.First(cell => cell.ship is null));
            stage.Host.RunUntil(() => lesson != EFTUEIds.EndTurn || match.Controls.EndTurnButtonShowing);
            FTUEController.Instance.TriggerLesson(lesson);
            stage.Host.Run(1.5f);
            stage.Capture($"{lesson}");
            // Clears the lesson so that the next one triggered does not meet it still open.
            FTUEController.Instance.DismissCurrent();
        }
    }
}
