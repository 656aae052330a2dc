using Brindlemark.Platform.Rendering;

namespace Brindlemark.Platform.UI;

/// <summary>A stretch of text with one style; <see cref="color"/> null means the element's colour.</summary>
public readonly record struct TextRun(string text, bool italic, bool bold, Color? color);
