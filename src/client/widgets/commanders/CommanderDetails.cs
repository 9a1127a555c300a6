/*
 * Fills the card anew each time ShowDetails is called. It arranges the card for the game mode,
 * loads the commander's fleet, and only with a fleet goes on to the texts, the record and the
 * pictures. Figures are kept by commander id until Cleanup. A change from one commander to another
 * ends in a short fade and slide.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Orl.Debugging;
using static Norvane.Data.UserStats;

namespace Norvane.UI;

/// <summary>Presents a commander: the figure, the ships at sea, the special ability, the fleet and the player's record with them.</summary>
public sealed partial class CommanderDetails : Component
{
    private const string Channel = "UI.CommanderDetails";
    private const float EntranceSeconds = 0.25f;
    private const float EntranceDistance = 36;

    private readonly Dictionary<string, Sprite?> m_CachedPreviews = [];
    private Tween? m_Entrance;

    /// <summary>The id of the commander on show.</summary>
    public string? CurrentCommander { get; private set; }

    public void ShowDetails(string? commanderId, EGameMode gameMode, bool isLocalPlayer, bool locked = false)
    {
        // Worked out before CurrentCommander is overwritten. The first commander appears without
        // an entrance, and so does the same one shown again, for instance with another mode or
        // lock state.
        var isNewcomer = CurrentCommander is not null && commanderId != CurrentCommander;
        CurrentCommander = commanderId;
        Arrange(withAbility: gameMode == EGameMode.Commanders);
        var rules = new GameModifiers { GameMode = gameMode };
        // A null id, or one without a fleet, stops here with the id and the arrangement already
        // updated and the other contents left as they were.
        if (commanderId is null || DataStore.LoadFleetDesc(rules.GetFleetId(commanderId)) is not { } fleet)
            return;

        m_CommanderNameLabel.Translating(CommanderIds.NameTerm(commanderId));
        ShowAbility(fleet, gameMode, isLocalPlayer);
        m_GamesPlayedLabel?.Text = TotalOf(commanderId, EUserStat.GamesPlayed);
        m_GamesWonLabel?.Text = TotalOf(commanderId, EUserStat.GamesWon);
        m_FleetPreview.Init(fleet);
        m_ChangeCommanderButton?.Inactive();
        m_FleetBackgroundShips.Sprite = CommanderIds.LoadShips(commanderId, ContextTag.Frontend);
        m_CommanderPreview.Sprite = FigureOf(commanderId);
        m_CommanderPreview.Greyscale = m_FleetBackgroundShips.Greyscale = locked ? 1 : 0;
        if (isNewcomer)
            PlayEntrance();
    }

    public void Cleanup() => m_CachedPreviews.Clear();

    /// <summary>
    /// A missing user, missing stats and a negative total all show as 0.
    /// </summary>
    private static string TotalOf(string commanderId, EUserStat stat) =>
        $"{Math.Max(User.Local?.stats?.GetTotal(commanderId, stat) ?? 0, 0)}";

    private void ShowAbility(FleetDesc fleet, EGameMode gameMode, bool isLocalPlayer)
    {
        if (Utils.GetSpecialAbilityFromFleetDescriptor(fleet) is { } ability)
        {
            m_SpecialAbilityLabel.Translating(AbilityArt.NameTerm(ability));
            m_SpecialAbilityDescriptionLabel.Text = Utils.GetSpecialAbilityDescription(ability, "CommanderSelection");
            m_SpecialAbilityIcon.Sprite = AbilityArt.LoadIcon(ability.id, isLocalPlayer, ContextTag.Frontend);
        }
        else if (gameMode == EGameMode.Commanders)
        {
            // Other modes hide the ability, so only here is its absence worth a warning.
            M.LogWarning(Channel, $"Error loading special ability details for fleet {fleet.id}");
        }
    }

    private Sprite? FigureOf(string commanderId)
    {
        // A null result is stored too, so a figure that fails to load is not tried again until
        // Cleanup. The default avatar that replaces it is not stored under that id.
        if (!m_CachedPreviews.TryGetValue(commanderId, out var figure))
            m_CachedPreviews[commanderId] = figure = CommanderIds.LoadFigure(commanderId, ContextTag.Frontend);

        return figure ?? CommanderIds.LoadAvatar(CommanderIds.Default, ContextTag.Frontend);
    }

    private void PlayEntrance()
    {
        // An entrance still running would go on writing the same alpha and position, so it is
        // cancelled first. Place(0) then sets the starting state at once.
        m_Entrance?.Cancel();
        Place(0);
        m_Entrance = Tween.Value(this, 0, 1, EntranceSeconds, Place).Eased(Ease.OutCubic);

        void Place(float progress)
        {
            m_CommanderPreview.Alpha = m_FleetBackgroundShips.Alpha = progress;
            // The offset runs from 36 outwards to 0: from -36 where m_Inwards is 1, from 36 where
            // it is -1.
            m_CommanderPreview.Node.AnchoredPosition = new Vector2((progress - 1) * m_Inwards * EntranceDistance, 0);
        }
    }
}
