namespace Aerowyn.Engine.Tweening;

/// <summary>Finished tweens of every concrete kind, kept for reuse so starting a tween allocates almost nothing.</summary>
internal sealed class TweenPool
{
    static int kinds;
    // A slot per concrete kind the game tweens, with room to spare, so a first tween of a late kind does not resize it.
    object?[] stacks = new object?[64];

    public T Rent<T>()
        where T : TweenCore, new()
    {
        var stack = StackOf<T>();
        return stack.Count > 0 ? stack.Pop() : new T();
    }

    /// <summary>Makes spares of <typeparamref name="T"/> until there are <paramref name="count"/>, so a peak of that many running at once makes none.</summary>
    public void Reserve<T>(int count)
        where T : TweenCore, new()
    {
        var stack = StackOf<T>();
        while (stack.Count < count)
        {
            stack.Push(new T());
        }
    }

    public void Return<T>(T tween)
        where T : TweenCore, new() => StackOf<T>().Push(tween);

    Stack<T> StackOf<T>()
        where T : TweenCore, new()
    {
        int slot = Slot<T>.Index;
        if (slot >= stacks.Length)
        {
            Array.Resize(ref stacks, Math.Max(slot + 1, stacks.Length * 2));
        }

        return (Stack<T>)(stacks[slot] ??= new Stack<T>());
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kinds) - 1;
    }
}
