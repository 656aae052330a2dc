namespace Brindlemark.Platform.UI;

/// <summary>A text element on a canvas or in the world, as screens that only write texts see it.</summary>
public interface ITextElement
{
    string text { get; set; }
}
