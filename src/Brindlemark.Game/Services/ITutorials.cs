namespace Brindlemark.Game.Services;

/// <summary>
/// The tutorial picture books, reachable from every scene. The tutorial manager provides itself
/// under this interface (<c>engine.Provide</c>); until it does, asking for a tutorial does nothing.
/// </summary>
public interface ITutorials
{
    /// <summary>Opens tutorial <paramref name="no"/> (0 to 6) at once.</summary>
    void TurnOnTutorialPanelNodelay(int no, bool callWithGraphic);
}
