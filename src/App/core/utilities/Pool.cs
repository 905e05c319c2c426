namespace Aldimor.Utilities;

/// <summary>A set of reusable elements, handed out first in, first out.</summary>
public class Pool<T>
{
    protected T?[] m_aoPool;
    protected readonly List<int> m_aiIndexOfFree;
    protected readonly List<int> m_aiIndexOfBusy = [];
    private readonly bool m_bAllowResizeUp;

    public Pool(uint size, bool allowResizeUp)
    {
        m_aoPool = new T?[size];
        m_aiIndexOfFree = [.. Enumerable.Range(0, (int)size)];
        m_bAllowResizeUp = allowResizeUp;
    }

    /// <summary>The element that has been free longest, or none when all are in use and the pool may not grow.</summary>
    public virtual T? GetElement()
    {
        if (m_aiIndexOfFree.Count == 0 && m_bAllowResizeUp)
            ResizeUp();
        if (m_aiIndexOfFree.Count == 0)
            return default;

        var slot = m_aiIndexOfFree[0];
        m_aiIndexOfFree.RemoveAt(0);
        m_aiIndexOfBusy.Add(slot);
        return m_aoPool[slot];
    }

    /// <summary>Takes an element back. One that is not handed out changes nothing.</summary>
    public virtual void FreeElement(T element)
    {
        var slot = Array.IndexOf(m_aoPool, element);
        if (m_aiIndexOfBusy.Remove(slot))
            m_aiIndexOfFree.Add(slot);
    }

    /// <summary>Doubles the number of slots; the new ones are empty and free.</summary>
    protected virtual void ResizeUp()
    {
        var count = m_aoPool.Length;
        Array.Resize(ref m_aoPool, count * 2);
        m_aiIndexOfFree.AddRange(Enumerable.Range(count, count));
    }
}
