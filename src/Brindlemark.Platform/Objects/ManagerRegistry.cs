using System.Runtime.CompilerServices;

namespace Brindlemark.Platform.Objects;

/// <summary>
/// One engine's managers, at most one of each class. A manager claims its place as it wakes; it goes
/// when its object is destroyed (its scene went), unless it was claimed to outlive its scene, and every
/// manager goes when the engine shuts down or starts a new game. A newer manager of a class replaces the
/// older one, whose going then leaves the newer in place.
/// </summary>
public sealed class ManagerRegistry
{
    private static int slotsTaken;

    private Component?[] managers = [];
    private bool[] outlivesScene = [];

    /// <summary>The manager of class <typeparamref name="T"/>, or null when this engine has none.</summary>
    public T? Find<T>()
        where T : Component
    {
        var slot = ManagerSlot<T>.index;
        var held = managers;
        // Only a T is ever put in T's slot, so the cast is known to hold.
        return (uint)slot < (uint)held.Length ? Unsafe.As<T>(held[slot]) : null;
    }

    /// <summary>Makes <paramref name="manager"/> the engine's <typeparamref name="T"/> until its object is destroyed.</summary>
    public void Claim<T>(T manager)
        where T : Component => Put(ManagerSlot<T>.index, manager, false);

    /// <summary>As <see cref="Claim"/>, but the manager stays after its scene has gone.</summary>
    public void ClaimBeyondScene<T>(T manager)
        where T : Component => Put(ManagerSlot<T>.index, manager, true);

    /// <summary>Takes <paramref name="manager"/> out at once, even one claimed to outlive its scene.</summary>
    public void Forget(Component manager)
    {
        var slot = manager.managerSlot;
        if ((uint)slot < (uint)managers.Length && managers[slot] == manager)
        {
            managers[slot] = null;
        }
    }

    /// <summary>Takes every manager out: the engine shut down or a new game starts on it.</summary>
    public void Clear() => Array.Clear(managers);

    internal static int TakeSlot() => Interlocked.Increment(ref slotsTaken) - 1;

    /// <summary>The component's object was destroyed.</summary>
    internal void Release(Component destroyed)
    {
        var slot = destroyed.managerSlot;
        if ((uint)slot < (uint)managers.Length && managers[slot] == destroyed && !outlivesScene[slot])
        {
            managers[slot] = null;
        }
    }

    private void Put(int slot, Component manager, bool outlives)
    {
        if (slot >= managers.Length)
        {
            var length = Math.Max(slot + 1, managers.Length * 2);
            Array.Resize(ref managers, length);
            Array.Resize(ref outlivesScene, length);
        }

        managers[slot] = manager;
        outlivesScene[slot] = outlives;
        manager.managerSlot = slot;
    }
}
