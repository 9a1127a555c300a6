/*
 * Shows one player's state and remembers the energy and life it last read. Init binds the player
 * and fills the panel, Refresh copies the live values into the fields and labels, and IsReady
 * compares those fields with the player again. A change in the match therefore makes the banner
 * unready until the next Refresh. After Destroy there is no player, so Refresh does nothing and
 * IsReady is true.
 */
using Norvane.Data;
using Norvane.UI;

namespace Norvane.View;

/// <summary>One player's panel: name, commander, life, energy and what is left of the fleet.</summary>
public sealed partial class PlayerBanner : Component, IView
{
    private GamePlayer? m_Player;
    private int m_PlayerEnergy;
    private int m_PlayerLife;

    /// <summary>The commander's plain portrait, which reactions give way to.</summary>
    public Sprite? m_DefaultAvatar { get; private set; }

    /// <summary>None for an opponent whose energy is a secret.</summary>
    public Label? energyLabel { get; private set; }

    /// <summary>
    /// Read live from the player on each call, unlike m_PlayerLife, which holds the value last
    /// shown; 0 without a player.
    /// </summary>
    private int Life => m_Player?.GetNumIntactCompartments(includeShields: false) ?? 0;

    public void Init(Game game, GamePlayer player, bool isActiveFrame, bool isOpponent, bool hideEnergy, bool ignoreFleetPreview)
    {
        // At a shared screen the lobby has settled the names: one of the players goes by that of the screen's owner.
        if (!isOpponent && player.IsHuman && (!game.IsSharedScreenMatch || string.IsNullOrEmpty(player.playerdisplayName)))
            player.playerdisplayName = Utils.GetPlayerDisplayName();

        // Must come before the next line, because Life reads through m_Player and would otherwise
        // give the previous player's count, or 0.
        m_Player = player;
        (m_PlayerEnergy, m_PlayerLife) = (player.Energy, Life);
        energyLabel = isOpponent && !player.IsHuman ? null : m_EnergyLabel.Saying("0");
        m_LifeLabel.Text = m_PlayerLife.ToString();
        m_EnergyBg.SetActive(energyLabel is not null && !hideEnergy);

        Arrange(HudLayout.ColourOf(game.HasFirstColours(player)), isActiveFrame, isOpponent, withFleet: !ignoreFleetPreview);
        UpdateBannerBg();
        LifeBar.Init(player.GetNumCompartments(), isActiveFrame, isOpponent);
        Introduce(player, isOpponent ? OpponentName(player.playerdisplayName, game.GameModifiers.Variation) : player.playerdisplayName);
        if (!ignoreFleetPreview)
            m_FleetPreview.Init(player);
    }

    public void Refresh(bool instant)
    {
        if (m_Player is null)
            return;
        (m_PlayerEnergy, m_PlayerLife) = (m_Player.Energy, Life);
        // Puts the plain portrait back, so a reaction's face lasts no longer than the next
        // refresh.
        CommanderAvatar.Sprite = m_DefaultAvatar;
        energyLabel?.Text = m_PlayerEnergy.ToString();
        m_LifeLabel.Text = m_PlayerLife.ToString();
        LifeBar.UpdateLife(m_PlayerLife);
    }

    public bool IsReady() => m_Player is null || (m_Player.Energy == m_PlayerEnergy && Life == m_PlayerLife);

    public void Destroy() => m_Player = null;

    public void SetReadyState(bool s)
    {
        m_ReadyCheck.SetActive(s);
        m_StateLabel.Translating(s ? "HeadtoHead/Text/Ready" : "HeadtoHead/Text/Waiting");
    }

    public bool IsReadyCheck() => m_ReadyCheck.ActiveInHierarchy;

    public void SetShipDestroyed(Ship ship) => m_FleetPreview.GetShipPreview(ship.fleetIndex)?.SetAsSunk();

    /// <summary>
    /// Shortens by word count: in Solo, "Captain Jane Roe" has three words and gives "Captain
    /// Jane", while "Captain Jane" falls through to the last arm and gives "Captain". Split returns
    /// at least one element, so words[0] exists even for an empty name.
    /// </summary>
    private static string OpponentName(string name, EVariation variation) => (variation, name.Split(' ')) switch
    {
        (EVariation.LocalMultiplayer, _) => name,
        (EVariation.Solo, [var title, var first, _, ..]) => $"{title} {first}",
        (_, var words) => words[0],
    };

    private void Introduce(GamePlayer player, string name)
    {
        m_NameLabel.Text = Label.Escape(name);
        m_DefaultAvatar = CommanderIds.LoadAvatar(player.commanderId, ContextTag.InGame);
        CommanderAvatar.Sprite = m_DefaultAvatar;
        CommanderAvatar.Variants = [.. FeedbackReaction.Faces(player)];
    }
}
