/*
 * Shows a finished match and leads on to the rewards. Setup takes the match from the arguments,
 * clears what an earlier showing left, fills panels and tables, and plays the entry clip, whose
 * events call PlaySoundEffect, FadeLabels, CheckWinner and UpdateContinueButtonStatusFromAnimation
 * in turn. The player goes on through the continue button or, on a shared screen, through a
 * controller's message; both end in OnContinueClicked. The same ResultsArgs object is handed to
 * RewardsMenu, and carries along a rematch message received meanwhile.
 */
using Norvane.Audio;
using Norvane.Data;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>The first screen after a match: who won, both players' figures, and their scores.</summary>
public sealed partial class ResultsMenu : RoomMenu<ResultsMenu>
{
    private const float LabelFadeSeconds = 1;
    private const float MusicFadeSeconds = 0.5f;
    private const float RewardsMusicShare = 0.25f;
    private const float RowNameSize = 42;
    private const float ScoreNameSize = 60;

    private ResultsArgs m_ResultsArgs = null!;
    private List<Label> m_AllLabels = [];

    private Game Game => m_ResultsArgs.game;

    private bool NeedsTheRoom => Game.GameModifiers.Variation == EVariation.LocalMultiplayer;

    public static void Show(ResultsArgs args) => Open(args);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        m_ResultsArgs = m_BaseArgs as ResultsArgs ?? throw new InvalidOperationException("The results screen needs a match.");
        // Fill only adds rows, so without this a second showing would put its rows below the old
        // ones.
        Cleanup();
        MatchRecorder.Record(Game);

        var player = Game.GetLocalPlayer() ?? Game.players[0];
        var opponent = Game.GetOpponentForPlayer(player);
        Introduce(m_PlayerPanel, player, Game.LMPlayers.ElementAtOrDefault(0));
        if (Game.OpponentInfo is { } card)
            Introduce(m_OpponentPanel, card, opponent.commanderId);
        else
            Introduce(m_OpponentPanel, opponent, Game.LMPlayers.ElementAtOrDefault(1));

        // The number stands half as large again as the word above it: 38 gives 57.
        var turnsSize = (int)(m_TurnsLabel.FontSize * 1.5f);
        m_TurnsLabel.Text = $"{Utils.GetTranslation("Results/Text/Turns")}\n<size={turnsSize}>{Game.currentTurn}</size>";
        ResultsRows.Fill(m_ResultsLabelContainer, RowNameSize, ScoreNameSize, TextAlign.Center, NameOf);
        m_PlayerResults.Init(Game, player);
        m_OpponentResults.Init(Game, opponent);

        // The labels are gathered only now because Fill and Init create them; one added later
        // would be left out of the fade.
        m_AllLabels = [m_TurnsLabel, .. m_ResultsLabelContainer.FindAll<Label>(), .. m_PlayerResults.Labels, .. m_OpponentResults.Labels];
        SetLabelAlpha(0);
        m_ContinueButton.Node.SetActive(false);
        m_Animator.Play(EntryState);
        QaMarker.Write("GAME RESULTS REACHED");
    }

    public void PlaySoundEffect() =>
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCommandersBannerSlidingDown, interruptPlaying: false);

    public void FadeLabels() => Tween.Value(this, 0, 1, LabelFadeSeconds, SetLabelAlpha);

    public void CheckWinner()
    {
        m_PlayerResults.FlagWinner();
        m_OpponentResults.FlagWinner();
    }

    /// <summary>A shared screen is led on from its owner's controller, and has a button only when there is no owner in the room.</summary>
    public void UpdateContinueButtonStatusFromAnimation()
    {
        // The owner counts only while active in the room. Then the button stays hidden, and the
        // request to continue comes in through OnMessage. If the owner has left, the button
        // appears with its usual caption and still leads to the rewards.
        if (Game.ScreenOwner is { } owner && Session.Controller.GetRoomPlayers().Any(IsOwner))
            return;

        if (Game is { IsSharedScreen: true, ScreenOwner: null })
            m_ContinueButton.Caption.Translating("Rewards/Button/MainMenu");
        Festivity.PopIn(m_ContinueButton.Node, seconds: 0.3f);
        MenuManager.Instance.RestoreFocus();

        bool IsOwner(NetworkPlayer member) => !member.IsInactive && Game.SeatOfUser(member.UserId) == owner;
    }

    public void OnContinueClicked()
    {
        // A controller's message can also lead here while another menu covers this one; without
        // the check it could open the rewards a second time.
        if (!IsOnTop)
            return;

        if (Game is { IsSharedScreen: true, ScreenOwner: null })
        {
            MenuManager.Instance.ResetToMainMenu();
            return;
        }

        // A volume setting of 0.8 fades to 0.8 * 0.25 = 0.2.
        AudioSystem.Instance.FadeMusicToValue(User.gameSettings.musicVolume * RewardsMusicShare, MusicFadeSeconds);
        RewardsMenu.Show(m_ResultsArgs);
    }

    /// <summary>There is only a finished match to go back to.</summary>
    public override void OnBackPressed()
    {
    }

    public override void Unload() => Cleanup();

    public override Node GetFocusObject() => m_ContinueButton.Node;

    protected override IReadOnlyList<Selectable> GetInteractableElements() => [m_ContinueButton];

    protected override void OnPlayerLeft(NetworkPlayer player)
    {
        if (NeedsTheRoom)
            base.OnPlayerLeft(player);
    }

    protected override void OnConnectionLost()
    {
        if (NeedsTheRoom)
            base.OnConnectionLost();
    }

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        // A later rematch message replaces an earlier one. Other messages go through ReadRequest,
        // which gives None for whatever the sender may not ask, and None is ignored here.
        if (code == EMESSAGETYPE.REMATCH)
            m_ResultsArgs.RematchMsg = message;
        else if (Game.ReadRequest(message) is var request && request == EAfterMatchRequest.Continue)
            OnContinueClicked();
        else if (request == EAfterMatchRequest.Rematch)
            MenuManager.Instance.ResetForLMRematch();
    }

    private static string NameOf(EResultStats stat) => Utils.GetTranslation($"Results/Text/{stat}");

    /// <summary>
    /// A human gets the local user's profile, and a remote player the card if there is one. A
    /// remote player without a card falls through to the AI's look, which needs just the commander.
    /// </summary>
    private static void Introduce(PlayerPanel panel, GamePlayer player, OpponentInfo? card)
    {
        if (player.IsHuman)
            panel.SetPlayerInfo(User);
        else if (player.logicType == GamePlayer.ELogicType.Remote && card is not null)
            Introduce(panel, card, card.Commander);
        else
            panel.SetAIInfo(player.commanderId);
    }

    private static void Introduce(PlayerPanel panel, OpponentInfo card, string commanderId)
    {
        panel.SetPlayerInfo(card.DisplayName, card.Rank, commanderId);
        if (card.Avatar is { } avatar)
            panel.SetAvatar(avatar);
    }

    private void SetLabelAlpha(float alpha) => m_AllLabels.ForEach(label => label.Alpha = alpha);

    private void Cleanup()
    {
        Tween.CancelAll(Node);
        m_PlayerResults.Cleanup();
        m_OpponentResults.Cleanup();
        m_ResultsLabelContainer.DestroyChildren();
    }
}
