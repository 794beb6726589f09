namespace Stonecrest.Engine.UI;

// Pointer events go to the nearest enabled component implementing the interface, on the object
// under the pointer or one of its ancestors.

/// <summary>The pointer went down over this object.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>The pointer that went down over this object was released (wherever it is now).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Pressed and released over the same object without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

/// <summary>The pointer moved onto this object or one of its children.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }

/// <summary>A press landed on a drag handler: a chance to stop motion or to drop the drag threshold.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData data); }

/// <summary>The pointer moved past the drag threshold while pressed.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

/// <summary>The pointer moved during a drag.</summary>
public interface IDragHandler { void OnDrag(PointerEventData data); }

/// <summary>The pointer was released after a drag.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

/// <summary>The mouse wheel turned over this object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData data); }
