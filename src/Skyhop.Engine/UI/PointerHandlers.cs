namespace Skyhop.Engine;

/// <summary>Implemented by a behaviour that reacts when the pointer goes down on its element (or an element below it).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The pointer that went down on this element was released (anywhere).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>The pointer went down and was released on this element without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>The pointer came over this element.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>The pointer left this element.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>A press on this element may become a drag; the handler can turn off the drag threshold.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>A drag of this element started.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>Each frame the pointer moves during a drag of this element.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The drag of this element ended.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
