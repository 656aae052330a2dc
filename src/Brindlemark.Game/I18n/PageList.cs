using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.I18n;

/// <summary>One tutorial: its title, shown as it stands, and its pages in order.</summary>
public sealed class PageList
{
    public string tutoName = string.Empty;

    public List<GameObject> list = [];
}
