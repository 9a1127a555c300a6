namespace Norvane.View;

/// <summary>Something on screen that shows a part of the match and can be brought up to date with it.</summary>
public interface IView
{
    void Refresh(bool instant);

    /// <summary>False while the view knows that it is out of date.</summary>
    bool IsReady();

    void Destroy();
}
