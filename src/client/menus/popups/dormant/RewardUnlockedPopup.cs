/*
 * Fills one popup layout for two kinds of reward, told apart by the prefix of the unlockable id. A
 * commander is shown as a figure in front of ships, an arena as its background alone.
 */
using Norvane.Progression;

namespace Norvane.UI.MenuSystem;

/// <summary>Presents a commander or an arena that the player has just unlocked.</summary>
public sealed class RewardUnlockedPopup : Popup<RewardUnlockedPopup>
{
    private readonly Picture m_BackgroundImage = new Picture { Fit = PictureFit.Cover }.Named("Background");
    private readonly Picture m_InnerImage = Kit.Art().Named("Inner");

    public RewardUnlockedPopup() => this.AsPopup(
        Icon.Unlock,
        860,
        Kit.Group("Reward", m_BackgroundImage.Fill(), m_InnerImage.At(Anchor.Bottom).Sized(304, 380))
            .With(new Mask { Shape = MaskShape.Rounded, Radius = 12 }, new Shape { Gradient = new Gradient(Palette.Water, Palette.Navy) })
            .Sized(720, 400),
        m_DismissButton = Kit.GoldButton("PopUp/Button/Ok").Sized(300, 92));

    public static RewardUnlockedPopup ShowPopup(UnlockableMetadata reward)
    {
        PlayTicker();
        var unlockableId = reward.GetUnlockableId();
        // The name is the part between the first and second underscore: "commander_VIK" gives
        // "VIK". An id without an underscore gives an empty name rather than an exception.
        var name = unlockableId.Split('_').ElementAtOrDefault(1) ?? "";
        // An id without this prefix is treated as an arena, whatever it holds.
        var isCommander = unlockableId.StartsWith("commander_", StringComparison.Ordinal);
        var kind = isCommander ? "Commander" : "Arena";

        var popup = Show(new PopupArgs(Utils.GetTranslation($"Switch/Text/Unlock{kind}"), Utils.GetTranslation($"General/{kind}/{name}")));
        popup.m_InnerImage.Sprite = isCommander ? CommanderIds.LoadFigure(name, ContextTag.InGame) : null;
        // Switches the inner picture off for an arena or a figure that didn't load, and on again
        // otherwise, so nothing depends on what was shown before.
        popup.m_InnerImage.Enabled = popup.m_InnerImage.Sprite is not null;
        popup.m_BackgroundImage.Sprite = isCommander
            ? CommanderIds.LoadShips(name, ContextTag.InGame)
            : ResourceManager.LoadArenaBackgroundTexture(name, name, ContextTag.InGame);
        return popup;
    }
}
