namespace Quillary.Framework.Widgets.RenderOrder;

/// <summary>Hands the sorting order of a sibling component to the window. Without that sibling it reads 0 and ignores writes.</summary>
public abstract class RenderOrderPart<TElement> : Component, IRenderOrder where TElement : Component
{
    // A copy of a live part must keep the designed order, not take the renumbered one for it.
    [Cloned] int _originalValue;
    [Cloned] bool m_IsInit;
    TElement? element;

    public int sortingOrder
    {
        get => Resolve() is { } driven ? Read(driven) : 0;
        set
        {
            if (Resolve() is { } driven) Write(driven, value);
        }
    }

    public int originalValue
    {
        get
        {
            Resolve();
            return _originalValue;
        }
        private protected set
        {
            Resolve();
            _originalValue = value;
        }
    }

    protected override void OnCreate() => Resolve();

    protected abstract int Read(TElement driven);

    protected abstract void Write(TElement driven, int order);

    TElement? Resolve()
    {
        if (!element.IsAlive()) element = GetComponent<TElement>();
        if (!m_IsInit && element is not null) _originalValue = Read(element);
        m_IsInit = true;
        return element;
    }
}
