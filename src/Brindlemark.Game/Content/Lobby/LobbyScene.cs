using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content.Lobby;

/// <summary>The lobby "01.Lobby". For now only its camera and the stage catalogue's keeper; its pages come next.</summary>
public static class LobbyScene
{
    public const string SceneName = SceneNames.Lobby;

    public static void Build(Engine engine)
    {
        var camera = engine.CreateObject("mainCamera").AddComponent<Camera>();
        camera.isMain = true;
        camera.orthographicSize = InGameLayout.CameraHalfHeight;
        camera.cullingMask = TouchEffectContent.WithoutTouchEffects(camera.cullingMask);
        camera.backgroundColor = InGameScene.BackgroundColor;
        engine.CreateObject("lobbyStageDataManager").AddComponent<LobbyStageDataManager>();
    }
}
