namespace Brindlemark.Platform.UI;

/// <summary>A component on a screen element (or above it) told when the pointer goes down on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
