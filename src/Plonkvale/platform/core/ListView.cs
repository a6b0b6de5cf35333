using System.Collections;

namespace Plonkvale.Platform;

/// <summary>
/// A read-only view of a list whose foreach allocates nothing (the list's own enumerator, which
/// also refuses a list changed while it is walked); an object's components and a transform's
/// children are walked every frame.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
