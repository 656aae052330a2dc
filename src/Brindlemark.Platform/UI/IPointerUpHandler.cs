namespace Brindlemark.Platform.UI;

/// <summary>Told when the pointer that went down on its element is released, wherever that happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}
