/*
 * Fills the slots of the base pool with objects instantiated from a template and ties their active
 * state to handing out and taking back. The base class keeps the lists of free and busy slots; the
 * overrides here add activation, and ResizeUp fills the slots that growth adds. With a null
 * template the slots stay empty, so GetElement returns null even though it marks a slot busy.
 */
namespace Aldimor.Utilities;

/// <summary>A pool of objects made from one template. An object is active while it is handed out.</summary>
public sealed class SceneObjectPool : Pool<SceneObject>
{
    private readonly Template? m_oTemplateType;

    public SceneObjectPool(Template? templateType, uint size, bool allowResizeUp, bool _setActive = false)
        : this(templateType, size, allowResizeUp, null, null, _setActive)
    {
    }

    public SceneObjectPool(Template? templateType, uint size, bool allowResizeUp, SceneObject? parent, bool _setActive = false)
        : this(templateType, size, allowResizeUp, parent, null, _setActive)
    {
    }

    /// <param name="callBackInit">Called with each of the first objects, once it is in place.</param>
    public SceneObjectPool(Template? templateType, uint size, bool allowResizeUp, SceneObject? parent,
        Action<SceneObject>? callBackInit, bool _setActive = false)
        : base(size, allowResizeUp)
    {
        m_oTemplateType = templateType;
        for (var slot = 0; templateType != null && slot < size; slot++)
        {
            // The object is in its slot, with its active state set, before callBackInit sees it.
            var copy = m_aoPool[slot] = templateType.Instantiate(parent, made => made.SetActive(_setActive));
            callBackInit?.Invoke(copy);
        }
    }

    public override SceneObject? GetElement()
    {
        var element = base.GetElement();
        element?.SetActive(true);
        return element;
    }

    public override void FreeElement(SceneObject element)
    {
        element.SetActive(false);
        base.FreeElement(element);
    }

    public void FreeAll()
    {
        foreach (var slot in m_aiIndexOfBusy)
            m_aoPool[slot]?.SetActive(false);
        // Appended before the busy list is cleared, in the order they were handed out and behind
        // those already free: free [2] and busy [0, 1] become free [2, 0, 1].
        m_aiIndexOfFree.AddRange(m_aiIndexOfBusy);
        m_aiIndexOfBusy.Clear();
    }

    /// <summary>Destroys every object of the pool, those that growth added too.</summary>
    public void DestroyAll()
    {
        foreach (var element in m_aoPool)
            element?.Destroy();
    }

    protected override void ResizeUp()
    {
        Log.Warning("Resizing Pool!");
        // Read before the base call replaces the array: growing from 4 slots to 8 fills slots 4 to
        // 7. The base GetElement takes its slot only after this returns, so it finds the object
        // there.
        var firstNew = m_aoPool.Length;
        base.ResizeUp();
        for (var slot = firstNew; slot < m_aoPool.Length; slot++)
            m_aoPool[slot] = m_oTemplateType?.Instantiate(prepare: made => made.SetActive(false));
    }
}
