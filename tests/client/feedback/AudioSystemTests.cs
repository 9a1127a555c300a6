/*
 * Checks how the audio system treats fades, music changes, overlapping sounds and the click sounds
 * of buttons. Each test starts the main scene and works on the shared AudioSystem instance, then
 * moves the host's time forward and reads volumes, sources or log lines. Sounds are not heard
 * here: a click counts as played when its " playing sound" line is in the log.
 */
using Norvane.Audio;
using Norvane.UI;

namespace Norvane.Tests;

public sealed class AudioSystemTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithMainScene();
    private readonly AudioSystem m_Audio = AudioSystem.Instance;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ANewVolumeCancelsAFadeAndItsCallback()
    {
        // The callback fails the test if it ever runs. Halfway through this one-second fade to 0
        // the volume is expected near 0.5.
        m_Audio.FadeMusicToValue(0, 1, () => Assert.Fail("The fade was cancelled."));
        m_Host.Run(0.5f);
        Assert.Equal(0.5f, m_Audio.GetMusicVolume(), tolerance: 0.05f);

        m_Audio.SetMusicVolume(0.8f);
        // Two seconds outlast the half second the fade had left, so a fade still alive would have
        // moved the volume off 0.8 and run its callback.
        m_Host.Run(2);

        Assert.Equal(0.8f, m_Audio.GetMusicVolume());
    }

    [Fact]
    public void AChangeOfMusicHappensEvenWhenItsFadeIsCancelled()
    {
        m_Host.Step();
        m_Audio.FadeToMusicClip(EAudioFile.MusicInGame, 1, 0, 1, 1);
        m_Host.Run(0.2f);
        // Setting a volume cancels the fade after 0.2 s of it, and the new clip must be in place
        // all the same.
        m_Audio.SetMusicVolume(0.5f);

        Assert.Equal(nameof(EAudioFile.MusicInGame), m_Audio.MusicSource.Clip?.Name);
    }

    [Fact]
    public void ASoundThatMustNotInterruptPlaysOnAMutedCopyThatGoesWithIt()
    {
        var user = AppController.Instance.User;
        m_Host.Step();
        user.SetGameSettings(user.gameSettings with { sfx = false });

        m_Audio.PlayAudioFile(EAudioFile.SoundShipHit, interruptPlaying: false);
        var clip = m_Audio.PlayAudioFile(EAudioFile.SoundShipHit, interruptPlaying: false)!;
        Assert.Equal([false, true, true], m_Audio.Node.FindAll<AudioSource>().Select(source => source.Mute));

        // The run goes 0.2 s past the clip's end, so that the copy has had time to go.
        m_Host.Run(clip.Length + 0.2f);
        Assert.Equal(2, m_Audio.Node.Children.Count);
    }

    [Fact]
    public void AKitControlClicksWithTheGeneralSoundOrItsOwnAndASilencedOneMakesNone()
    {
        m_Host.Step();
        // The lines that tell of played sounds are looked for in the log below, so the level is
        // set before any button is pressed.
        m_Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        // The last call to Sounding wins: the third button stays silent, while the fourth is
        // silenced and then given a sound again. Four presses therefore make three sounds.
        Button[] buttons =
        [
            Kit.NavyButton(null),
            Kit.NavyButton(null).Sounding(EAudioFile.SoundButtonReadyPress),
            Kit.NavyButton(null).Sounding(null),
            Kit.NavyButton(null).Sounding(null).Sounding(EAudioFile.SoundButtonCancelPress),
        ];
        foreach (var button in buttons)
        {
            button.Under(m_Host.Scene);
            m_Host.Step();
            button.Press();
        }

        string[] played = [.. m_Host.Log.Select(entry => entry.Message).Where(line => line.Contains(" playing sound"))];
        Assert.Equal(3, played.Length);
        // Zip stops at the shorter sequence, so without the count check above a missing sound
        // could pass unnoticed.
        Assert.All(
            played.Zip([EAudioFile.SoundButtonGeneralPress, EAudioFile.SoundButtonReadyPress, EAudioFile.SoundButtonCancelPress]),
            pair => Assert.EndsWith($" playing sound: {pair.Second}", pair.First));
    }
}
