using Norvane.Audio;
using Norvane.UI;

namespace Norvane.Feedback;

/// <summary>The floating number that shows energy being gained or spent.</summary>
internal static class EnergyFigure
{
    public const string Asset = "EnergyRewardLabel";
    public const float PulseSeconds = 0.15f;

    private const float FlightSeconds = 0.15f;
    private const float GainScale = 1.75f;

    /// <summary>It is invisible until a step fades it in.</summary>
    public static Label Create(Node parent) => ResourceManager.LoadGridPrefab(Asset)!.Instantiate(parent).Require<Label>();

    /// <summary>The figure flies to the counter and is gone, and the counter swells to its new value.</summary>
    public static IFeedback Collect(Label figure, Vector2 from, Label counter, int energy) => new FeedbackQueue(
        new FeedbackFlyObject(
            figure.Node, from, figure.Node.Parent!.ToLocal(counter.Node.Position), FlightSeconds, transferOwnership: true),
        new FeedbackSoundEffect(EAudioFile.SoundAddEnergy, interruptPlaying: false),
        new FeedbackPulseLabel(counter, $"{energy}", PulseSeconds, GainScale));
}
