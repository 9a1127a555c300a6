/*
 * Fills its list once, in the constructor, with a progress bar for each Mission that MissionSystem
 * returns; entries of other types are left out.
 */
using Norvane.Missions;

namespace Norvane.UI.MenuSystem;

/// <summary>The running missions on a screen of their own.</summary>
public sealed class MissionsMenu : SimpleMenu<MissionsMenu>
{
    public MissionsMenu()
    {
        var list = Kit.Column(40).Scaled(1.5f);
        foreach (var mission in MissionSystem.Instance.GetMissions().OfType<Mission>())
            new MissionProgressBar().Under(list.Node).Init(mission);
        this.AsScreen(Kit.TitleBar("MainMenu/Text/Missions", OnBackPressed), Kit.Panel(list).At(Anchor.Center, 0, -50).Sized(820, 800));
    }
}
