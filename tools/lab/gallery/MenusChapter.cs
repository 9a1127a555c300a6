/*
 * Builds the pages for the main menu, the popups that open over it, and one sheet of shared
 * widgets. OverMainMenu carries nearly all of them: it loads the main scene, waits until
 * MainMenu.Instance is set, runs the page's action and lets a second pass. The actions may
 * therefore use that instance without a check. The widget sheet goes its own way and composes its
 * controls directly on the stage's scene, without the main scene.
 */
using Norvane.Data;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Gallery;

/// <summary>The main menu, the choice of mode, the common popups and the widgets that they share with other screens.</summary>
internal sealed class MenusChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        OverMainMenu("menus/main-new-player", () => { }),
        OverMainMenu("menus/main", () =>
        {
            // The menu exists by the time this runs, so changing the stars is not enough: Reload
            // makes it take up the new number.
            AppController.Instance.User.stars = 63;
            MainMenu.Instance!.Reload();
        }),
        OverMainMenu("menus/modes", () => MainMenu.Instance!.OnSoloPlayClicked()),
        OverMainMenu("menus/play-with-friend", () => PlayWithFriendModeMenu.Show(new MenuArgs())),
        OverMainMenu("popups/prompt", () => MainMenu.Instance!.ShowExitPopup()),
        OverMainMenu("popups/info", () => ConnectionManager.Instance.LostConnectionPopup()),
        OverMainMenu("popups/matchmaking", () => MatchmakingPopup.Show(new PopupArgs("Matchmaking", "")).StartMatchmaking()),
        OverMainMenu("popups/join-failed", () => JoinFriendGamePopup.Show().Failure()),
        OverMainMenu("popups/activity", () => ActivityPopup
            .Show(new ActivityPopup.ActivityArgs("", "", Utils.GetTranslation("PopUp/Text/JoiningGame"), "", "", "", "", 0))
            .StartActivity()),
        OverMainMenu("popups/disconnect", () => DisconnectPopup
            .Show(new PopupArgs(Utils.GetTranslation("PopUp/Text/LostConnection"), Utils.GetTranslation("PopUp/Text/Reconnect")))
            .StartTimer(15)),
        OverMainMenu("popups/shared-screen", () => LocalMultiplayerInfoPopup.Show()),
        OverMainMenu("popups/unlocked", () => RewardUnlockedPopup.ShowPopup(new() { unlockable_id = "commander_VIK" })),
        OverMainMenu("popups/friends", () =>
        {
            // Only index 1, Bartholomew, is entered as already invited, so the list shows both
            // kinds of entry.
            var popup = FriendsListPopup.Show();
            foreach (var (index, name) in new[] { "Ada", "Bartholomew", "Chloé", "Dmitri" }.Index())
                popup.CreateEntry(
                    name,
                    name,
                    ResourceManager.LoadDefaultCommanderAvatarTexture(ContextTag.Permanent),
                    wasInvited: index == 1);
        }),
        new("kit/widgets", ShowWidgets),
    ];

    /// <summary>
    /// The order matters: open runs only after the main menu's instance exists, and the second that
    /// follows lets what it opened settle.
    /// </summary>
    public static GalleryPage OverMainMenu(string name, Action open) => new(name, stage =>
    {
        stage.Host.WithMainScene().RunUntil(() => MainMenu.Instance is not null);
        open();
        stage.Host.Run(1);
    });

    private static void ShowWidgets(Stage stage)
    {
        // The same eight ranks fill two rows, first without and then with the avatar, so the two
        // forms of a badge can be compared rank by rank.
        int[] ranks = [0, 1, 7, 10, 23, 44, 68, 75];
        // Three states of one panel: a known player, a computer opponent, and an opponent whose
        // details are still being fetched.
        PlayerPanel player = new(), computer = new(isOpponent: true), fetching = new(isOpponent: true);
        player.SetPlayerInfo("BraveOtter", 12, "ENG");
        computer.SetAIInfo("ITA");
        fetching.SetPlayerInfoAfterFetching();

        // This seat is taken and ready. In the row below it stands beside a new controller that is
        // given no player.
        var seat = new PlayerConnectedController();
        seat.SetPlayerInfo(new OpponentInfo("guest", "ENG", "BraveOtter", 0, false, null, 0));
        seat.SetPlayerReadyState(true);
        // One button shows a code; the other is loading and cannot be pressed.
        ShareButton code = new(), waiting = new();
        code.SetCode("4821");
        waiting.SetLoading(true);
        waiting.SetInteractable(false);
        var rank = new RankProgressBar();
        rank.Init(1200, 2500, wholeNums: false, showProgressLabel: true);

        // The widgets have been given their states by now and only need placing. The badges come
        // from lazy Selects, so they are created while Kit.Row goes through the ranks.
        stage.Scene.Containing(Kit.Backdrop(), Kit.Column(
            40,
            Kit.Row(48, ranks.Select(each => Badge(each, showsAvatar: false))),
            Kit.Row(48, ranks.Select(each => Badge(each, showsAvatar: true))),
            Kit.Row(32, player, computer, fetching),
            Kit.Row(32, seat, new PlayerConnectedController()),
            Kit.Row(48, code, waiting, rank, new LoadingIcon())));
    }

    /// <summary>
    /// Returns a new badge on each call, because a rank appears once in either row.
    /// </summary>
    private static PlayerBadge Badge(int rank, bool showsAvatar)
    {
        var badge = new PlayerBadge(showsAvatar: showsAvatar);
        badge.Init(rank);
        return badge;
    }
}
