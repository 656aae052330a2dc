using System.Runtime.CompilerServices;

namespace Brindlemark.Platform.Objects;

/// <summary>The managers of the engine in use on this thread (<see cref="Engine.inUse"/>).</summary>
public static class Manager
{
    /// <summary>The manager of class <typeparamref name="T"/>, or null where a scene may lack it.</summary>
    public static T? Find<T>()
        where T : Component => Engine.inUse?.Managers.Find<T>();

    /// <summary>
    /// The manager of class <typeparamref name="T"/> for a step that cannot do without it: its absence is
    /// a fault in the scene, told at once rather than the step silently dropped.
    /// </summary>
    public static T Required<T>([CallerFilePath] string callerFile = "", [CallerMemberName] string step = "")
        where T : Component =>
        Engine.inUse?.Managers.Find<T>()
        ?? throw new InvalidOperationException($"{Path.GetFileNameWithoutExtension(callerFile)}.{step} needs the {typeof(T).Name} of this scene");
}
