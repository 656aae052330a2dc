namespace Brindlemark.Game.Scenes;

/// <summary>The names the scenes are registered and loaded under.</summary>
public static class SceneNames
{
    public const string InGame = "00.InGame";
    public const string Lobby = "01.Lobby";
    public const string Boot = "02.Boot";
    public const string Menu = "03.Menu";
}
