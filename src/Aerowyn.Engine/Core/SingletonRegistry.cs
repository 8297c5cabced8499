namespace Aerowyn.Engine.Core;

/// <summary>
/// The live copy of each singleton component type in one runtime, so two runtimes in one process never
/// see each other's managers. A slot per type keeps the look-up an array read.
/// </summary>
public sealed class SingletonRegistry
{
    static int slotCount;

    Component?[] slots = new Component?[16];

    public T? Find<T>()
        where T : Component
    {
        int i = Slot<T>.Index;
        return i < slots.Length ? (T?)slots[i] : null;
    }

    internal void Register<T>(T component)
        where T : Component
    {
        int i = Slot<T>.Index;
        if (i >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        }

        slots[i] = component;
    }

    internal void Unregister<T>(T component)
        where T : Component
    {
        int i = Slot<T>.Index;
        if (i < slots.Length && ReferenceEquals(slots[i], component))
        {
            slots[i] = null;
        }
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
