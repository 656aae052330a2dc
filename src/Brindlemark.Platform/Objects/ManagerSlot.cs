namespace Brindlemark.Platform.Objects;

/// <summary>Where a manager class sits in every engine's <see cref="ManagerRegistry"/>: fixed for the process, so a look-up is one array read.</summary>
internal static class ManagerSlot<T>
    where T : Component
{
    public static readonly int index = ManagerRegistry.TakeSlot();
}
