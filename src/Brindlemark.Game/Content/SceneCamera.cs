using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content;

/// <summary>A scene's main camera: the game's fixed frame at 1 : 2, touch effects left to their own camera.</summary>
public static class SceneCamera
{
    public static Camera Build(Engine engine, Color backgroundColor)
    {
        var cameraObject = engine.CreateObject("mainCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.isMain = true;
        camera.orthographicSize = InGameLayout.CameraHalfHeight;
        camera.cullingMask = TouchEffectContent.WithoutTouchEffects(camera.cullingMask);
        camera.backgroundColor = backgroundColor;
        cameraObject.AddComponent<Resolutioner>();
        return camera;
    }
}
