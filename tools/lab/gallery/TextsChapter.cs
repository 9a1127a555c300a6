using Norvane.Harness;
using Norvane.Missions;
using Norvane.UI;

namespace Norvane.Lab.Gallery;

/// <summary>Families of texts of which a screen shows only a few at a time, each in the room that it gets there.</summary>
internal sealed class TextsChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("texts/missions", ShowMissions),
        new("texts/commanders", stage =>
        {
            new SoloRoad().ToLobby(stage.Host);
            foreach (var commander in Utils.GetAvailableCommanders())
            {
                stage.Host.Pick(commander);
                stage.Host.Run(1);
                stage.Capture(commander);
            }
        }),
        .. Enum.GetValues<ENotice>().Select(kind => MenusChapter.OverMainMenu($"texts/notice-{kind}", () => Notices.Post(kind, SubjectOf(kind)))),
    ];

    /// <summary>What the game would name in each notice, at a length that it meets on a player's computer.</summary>
    private static string SubjectOf(ENotice kind) => kind switch
    {
        ENotice.SaveDamaged => "/home/bartholomew/.local/share/Norvane/SaveData.keltbackup",
        ENotice.SaveUnreadable => "/home/bartholomew/.local/share/Norvane/SaveData.kelt",
        ENotice.SaveUnwritable => "/home/bartholomew/.local/share/Norvane",
        ENotice.ContentDamaged => "pc/abilities_icons_ac/Textures/Abilities/BtnArchersDisabled.svg, pc/audio/Audio/SoundShipHit.wav, "
            + "pc/commanders_eng_base/Textures/Commanders/ENG_BASE.svg (+12)",
        ENotice.ServerBlocked => "127.0.0.1:7460",
        _ => "",
    };

    private static void ShowMissions(Stage stage)
    {
        var bars = Enum.GetValues<EMission>().Except([EMission.None, EMission.Count]).Select(kind =>
        {
            var bar = new MissionProgressBar();
            bar.Init(new Mission(kind, MissionKinds.HardPool, 0));
            return bar;
        });
        stage.Scene.Containing(Kit.Backdrop(), Kit.Grid(columns: 5, new Vector2(352, 116), spacing: 24, bars));
    }
}
