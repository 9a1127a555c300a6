/*
 * Shows a seat from two separate inputs: SetPlayerInfo derives the name, its opacity and the
 * status icon from whether a player is given, and SetPlayerReadyState switches the tick. Neither
 * call changes what the other has set. The constructor ends by passing null, so a new seat starts
 * out waiting.
 */
using Norvane.Data;

namespace Norvane.UI;

/// <summary>One seat at a shared screen: empty, taken, or taken and ready.</summary>
public sealed class PlayerConnectedController : Component
{
    private const float EmptyAlpha = 0.5f;

    private readonly Label m_PlayerNameLabel = Kit.PlayerName(38);
    private readonly Picture m_ConnectedStatusImage = Kit.Art().Named("Status");
    private readonly Node m_PlayerReadyElements;

    public PlayerConnectedController()
    {
        m_PlayerReadyElements = Kit.Group("Ready", Kit.Art(ResourceManager.LoadProfileTexture("IconCheck")).Named("Check").Fill())
            .Inactive();
        this.Sized(560, 110).Containing(
            Kit.Panel().Fill(),
            m_ConnectedStatusImage.At(Anchor.Left, 28).Sized(52),
            m_PlayerNameLabel.LeftAligned().Fill(100, 12, 100, 12),
            m_PlayerReadyElements.At(Anchor.Right, -24).Sized(64));
        SetPlayerInfo(null);
    }

    /// <summary>Who has the seat, if anyone.</summary>
    public OpponentInfo? Info { get; private set; }

    public bool Ready { get; private set; }

    /// <summary>
    /// Null stands for an empty seat, with a translated waiting text at half opacity and a clock. A
    /// player's name is escaped first, because labels read formatting tags in their text.
    /// </summary>
    public void SetPlayerInfo(OpponentInfo? oppInfo)
    {
        Info = oppInfo;
        if (oppInfo is null)
            m_PlayerNameLabel.Translating("CompanionAPP/Text/HostConnectWait");
        else
            m_PlayerNameLabel.Text = Label.Escape(oppInfo.DisplayName);

        m_PlayerNameLabel.Color = Color.White.WithAlpha(oppInfo is null ? EmptyAlpha : 1);
        m_ConnectedStatusImage.Sprite = Kit.SpriteOf(oppInfo is null ? Icon.Clock : Icon.Signal);
        m_ConnectedStatusImage.Color = oppInfo is null ? Palette.Slate : Palette.Success;
    }

    public void SetPlayerReadyState(bool state, bool claimHost = false)
    {
        Ready = state;
        m_PlayerReadyElements.SetActive(state);
    }
}
