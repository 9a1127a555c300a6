namespace Norvane.Animation;

/// <summary>An effect that plays once and reports when it is over.</summary>
public interface IAnimation
{
    void Play(Action? callback, params object[] args);
}
