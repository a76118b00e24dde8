using Orvo.Engine;

/// <summary>Callback shapes for code that works with rich text.</summary>
public class QobDelegateUtil
{
    /// <summary>Hears a pointer event on an object.</summary>
    public delegate void VoidDelegate(SceneObject go, PointerData eventData);
}
