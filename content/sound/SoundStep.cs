/*
 * Renders two looped pieces of music and the effects of three lists into wave files under Audio in
 * the pack.
 */
namespace Norvane.Content.Sound;

/// <summary>Synthesises the music and every sound effect.</summary>
internal sealed class SoundStep : IContentStep
{
    public IReadOnlyList<string> Sources => ["content/sound"];

    public void Run(Pack pack)
    {
        void Write(string name, byte[] wave) => pack.Write("audio", $"Audio/{name}.wav", wave);
        Action Music(string name, Func<Score> compose, double level) => () =>
        {
            (var left, var right) = compose().Render();
            Write(name, Mastering.Loop(left, right, level));
        };

        IEnumerable<SoundEffect> effects = [.. BattleSounds.All, .. InterfaceSounds.All, .. RewardSounds.All];
        // Each action makes its own sound when it runs, and Invoke returns after the last;
        // pack.Write can be called from several threads at once, in no fixed order.
        Parallel.Invoke(
        [
            Music("MusicFrontend", HarbourTheme.Compose, -23),
            Music("MusicInGame", BattleTheme.Compose, -25),
            .. effects.Select<SoundEffect, Action>(effect => () => Write(effect.Name, Mastering.Effect(effect.Make(), effect.Level))),
        ]);
    }
}
