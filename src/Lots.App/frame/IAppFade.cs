namespace Lots.App;

/// <summary>The controller of a fade layout.</summary>
public interface IAppFade
{
    void In(Action? finish_);
    void Out(Action? finish_);
}
