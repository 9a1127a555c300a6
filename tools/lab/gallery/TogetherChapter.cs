/*
 * Takes the pictures of games between several devices by playing such games in a Gathering. Each
 * page hands Film a story, which adds the guests and leads them from screen to screen in the order
 * of a real game, so its steps build on one another and cannot be reordered freely. Visit plays on
 * until a guest reaches a menu, and Shoot then pictures the named guests through the page's Stage.
 * The page's own engine only lends its resolution and language.
 */
using Norvane.Data;
using Norvane.Harness;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Gallery;

/// <summary>The screens of a friend game and of a shared screen, each taken in a real game with the other devices out of sight.</summary>
internal sealed class TogetherChapter : IGalleryChapter
{
    /// <summary>
    /// The turn in which the shared screen's match is pictured. Until it is over the guests shoot blind, since aiming they can win
    /// before it.
    /// </summary>
    private const int MatchTurn = 5;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("together/friend", stage => Film(stage, table =>
        {
            // Friends returns host and friend in that order; the first two screens are pictured
            // for the friend alone, the lobby for both.
            var (host, friend) = table.Friends(EGameMode.Commanders);
            Visit<InviteFriendMenu>(table, stage, "invite", friend);
            Visit<LobbyCodePopup>(table, stage, "code", friend);
            Visit<HeadToHeadMenu>(table, stage, "lobby", friend, host);
        })),
        new("together/shared", stage => Film(stage, table =>
        {
            var screen = table.Add("Ada", Errand.HostScreen);
            var first = table.Add("Ben", Errand.Join);
            first.OwnsTheScreen = true;
            // With MatchTurn at 5 this gives 6, so the pictured turn itself is still played blind.
            // The second guest gets the same value below, since either of them could end the match
            // early.
            first.AimsFromTurn = MatchTurn + 1;
            Visit<CompanionAppJoinLMLobbyMenu>(table, stage, "1-waiting", first, screen);
            var second = table.Add("Cleo", Errand.Join);
            second.AimsFromTurn = MatchTurn + 1;
            Visit<CompanionAppJoinLMLobbyMenu>(table, stage, "2-choice", second, first, screen);
            Visit<CompanionAppSelectArenaMenu>(table, stage, "3-arena", first, second, screen);
            // The grid is reached by a click and not by waiting for another menu, hence Shoot
            // without a Visit.
            first.TryClick("ConfirmButton");
            Shoot(table, stage, "4-grid", first);
            Visit<CompanionAppSelectCommanderMenu>(table, stage, "5-commander", first, second, screen);
            Visit<FleetDeploymentMenu>(table, stage, "6-deploy", first, second, screen);
            table.PlayToTurn(screen, MatchTurn);
            table.Run(6);
            Shoot(table, stage, "7-match", first, second, screen);
            first.TryClick("PauseButton");
            Shoot(table, stage, "8-pause", first);
            first.TryClick("ResumeButton");
            table.PlayTo<CompanionAppResultsMenu>(first, second);
            table.Run(8);
            Shoot(table, stage, "9-results", first, second, screen);
        })),
    ];

    /// <summary>
    /// The table is disposed when the story ends or throws, so no guest may be kept beyond it.
    /// </summary>
    private static void Film(Stage stage, Action<Gathering> story)
    {
        // Read before the table exists, so that every device gets the language that the page was
        // opened in, whatever is current when Prepare runs.
        var language = Localization.Language.Code;
        using var table = new Gathering
        {
            Prepare = device =>
            {
                device.Resolution = stage.Host.Resolution;
                Localization.SetLanguage(language);
            },
        };
        story(table);
    }

    /// <summary>
    /// Only the first guest is waited for; the others are pictured on whatever they show at that
    /// moment.
    /// </summary>
    private static void Visit<T>(Gathering table, Stage stage, string moment, Guest guest, params Guest[] others) where T : Menu
    {
        table.PlayTo<T>(guest);
        Shoot(table, stage, moment, [guest, .. others]);
    }

    /// <summary>
    /// The guest's name keeps the pictures of one moment apart: "1-waiting" for Ben on the page
    /// "together/shared" becomes "together/shared-1-waiting-ben".
    /// </summary>
    private static void Shoot(Gathering table, Stage stage, string moment, params Guest[] guests)
    {
        // The table runs once for all and not between the captures, so the pictures of one moment
        // belong to the same point of the game.
        table.Run(1);
        foreach (var guest in guests)
            stage.Capture($"{moment}-{guest.Name.ToLowerInvariant()}", guest.Host);
    }
}
