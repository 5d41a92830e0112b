namespace RescueHero.Engine;

/// <summary>
/// The behaviours that take one kind of step, in the order they became active. Removal leaves a hole
/// that the next compaction closes, so a behaviour can leave the list while the list is being stepped.
/// </summary>
internal sealed class StepList
{
    public enum Kind { Frame, Physics, Late }

    private readonly Kind _kind;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _holes;

    public StepList(Kind kind) => _kind = kind;

    public int Count { get; private set; }
    public Behaviour? this[int index]
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => _items[index];
    }

    private ref int Slot(Behaviour b)
    {
        switch (_kind)
        {
            case Kind.Frame: return ref b.FrameSlot;
            case Kind.Physics: return ref b.PhysicsSlot;
            default: return ref b.LateSlot;
        }
    }

    public void Add(Behaviour b)
    {
        if (Slot(b) >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        Slot(b) = Count;
        _items[Count++] = b;
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            Slot(b) = w;
            w++;
        }
        Array.Clear(_items, w, Count - w);
        Count = w;
        _holes = 0;
    }
}
