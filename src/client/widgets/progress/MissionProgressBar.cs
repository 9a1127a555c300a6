using Norvane.Missions;

namespace Norvane.UI;

/// <summary>
/// One mission: what it asks, how far it has come, and a medal with the stars that it pays. All of it hangs from the first child.
/// </summary>
public sealed class MissionProgressBar : ProgressBar
{
    private const float MedalSize = 68;

    /// <summary>How far the longest objectives reach above the bar's rectangle.</summary>
    private const float ThirdLine = 14;

    private readonly Label m_MissionObjectiveLabel = Kit.Body(size: 26).Named("Objective").Aligned(TextAlign.Left, VerticalAlign.Bottom);
    private readonly Label m_MissionRewardLabel = Kit.Heading(size: 26).Named("Reward").Tinted(Palette.Ink);

    public MissionProgressBar()
        : base(Palette.FirstPlayer)
    {
        m_MissionObjectiveLabel.LineSpacing = 0.9f;
        MedalIcon = Kit.Glyph(Emblem.Medal, MedalSize).Containing(m_MissionRewardLabel.CenteredAt(new Vector2(0.5f, 0.375f)).Sized(40));
        this.Sized(352, 116).Containing(Kit.Group(
            "Content",
            m_MissionObjectiveLabel.Fill(0, -ThirdLine, MedalSize - 12, 46),
            m_ProgressSlider.Between(Anchor.BottomLeft, Anchor.BottomRight, new(0, 10), new(-MedalSize - 4, 40)),
            MedalIcon.CenteredAt(Anchor.BottomRight, -MedalSize / 2, MedalSize / 2)).Fill());
    }

    public Mission? Mission { get; private set; }

    public Picture MedalIcon { get; }

    public void Init(Mission mission, bool wholeNums = false, bool showProgressLabel = true)
    {
        Mission = mission;
        m_MissionObjectiveLabel.Text = mission.ObjectiveDescription;
        m_MissionRewardLabel.Text = mission.starsReward.ToString();
        ShowProgressLabel = showProgressLabel;
        Set(mission.currentValue, mission.targetValue, wholeNums);
        MedalIcon.Node.SetActive(true);
    }
}
