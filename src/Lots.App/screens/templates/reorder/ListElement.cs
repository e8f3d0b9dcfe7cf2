using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The pointer and drag handling of one row of a <see cref="ReOrderableList"/>. A press scales the row up; in
/// orderable mode a drag lifts the row, which then follows the pointer up and down and is dropped into the
/// placeholder's slot on release; otherwise a drag scrolls the list and a tap selects the row. One row of all
/// lists owns the pointer at a time (<see cref="ActiveElement"/>), and only the primary pointer (the left mouse
/// button or the first touch) takes a row.
/// </summary>
public class ListElement : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float PressedScale = 1.1f;

    // The row that owns the pointer; per thread, as every engine runs on its own.
    [ThreadStatic] private static ListElement? activeElement;

    /// <summary>The camera for converting screen points; the conversion works without one too.</summary>
    public Camera? mainCamera;

    /// <summary>The rectangle in whose local coordinates the dragged row is positioned (the node the lifted row floats in).</summary>
    public Node? oya;

    /// <summary>The row node that is scaled and moved.</summary>
    public Node? mainObject;

    public ReOrderableList? orderableList { get; private set; }
    public ScrollRect? scrollRect { get; private set; }
    public ElementIndex? elementIndex { get; private set; }
    public List<Button> buttons { get; private set; } = new();

    public bool isPointerDown { get; private set; }
    public bool isDragging { get; private set; }

    /// <summary>The pointer that pressed the row.</summary>
    public int pointerId { get; private set; } = int.MinValue;

    private bool interactable = true;
    private bool releasing;

    /// <summary>Counts the drag events of the current drag (the first one is skipped).</summary>
    public int frameCount { get; private set; }

    public PointerEventData? lastEventData { get; private set; }

    /// <summary>The one row that owns the pointer, or none; a new one lets go of the previous one first.</summary>
    public static ListElement? ActiveElement
    {
        get => activeElement;
        set
        {
            var previous = activeElement;
            if (previous is not null && previous != value && !previous.releasing) previous.release();
            activeElement = value;
        }
    }

    /// <summary>Whether the row takes the pointer; setting it forgets a press or drag under way and passes the value to the row's buttons.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            isDragging = false;
            isPointerDown = false;
            for (int i = 0; i < buttons.Count; i++) buttons[i].Interactable = value;
        }
    }

    private bool Orderable => orderableList is { Orderable: true };

    private bool IsActive => interactable && activeElement == this;

    private bool IsLifted => orderableList is { dummy: not null } list && list.element == mainObject;

    /// <summary>Finds the list and scroll area above the row, its index and its buttons; once.</summary>
    public void Init()
    {
        if (orderableList is not null) return;
        orderableList = Node.GetComponentInParent<ReOrderableList>();
        scrollRect = Node.GetComponentInParent<ScrollRect>();
        elementIndex = GetComponent<ElementIndex>();
        buttons = Node.GetComponentsInChildren<Button>(includeInactive: true);
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (interactable && isDragging && Orderable && mainObject is { } row)
            orderableList!.UpdateDraggingPosition(row.Position2D);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (mainObject is { } row) row.LocalScale = new Vector3(PressedScale, PressedScale, 1f);
        if (!interactable || isPointerDown || isDragging || !IsPrimary(eventData.PointerId)) return;
        lastEventData = eventData;
        ActiveElement = this;
        isPointerDown = true;
        isDragging = false;
        pointerId = eventData.PointerId;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (mainObject is { } row) row.LocalScale = Vector3.One;
        if (!IsActive) return;
        isPointerDown = false;
        // A tap is left to the click.
        if (isDragging || ReleasedOverRow(eventData)) return;
        ActiveElement = null;
        lastEventData = eventData;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive || Orderable || isDragging) return;
        orderableList?.OnSelect(elementIndex?.Index ?? 0);
        ActiveElement = null;
        lastEventData = eventData;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        App.Log("OnBeginDrag", "ffffff");
        if (!IsActive) return;
        if (Orderable) orderableList!.Dummy = mainObject;
        else
        {
            scrollRect?.OnBeginDrag(eventData);
            isPointerDown = false;
        }
        lastEventData = eventData;
        isDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (frameCount == 0)
        {
            frameCount = 1;
            return;
        }
        if (!IsActive) return;
        if (Orderable && mainObject is { } row && oya is not null)
        {
            // The row follows the pointer vertically only, in the coordinates of the node it floats in.
            Camera.ScreenPointToLocalPointInRectangle(oya, eventData.Position, out var local);
            eventData.Position = local;
            var p = row.LocalPosition;
            row.LocalPosition = new Vector3(p.X, local.Y, p.Z);
        }
        else if (!Orderable) scrollRect?.OnDrag(eventData);
        lastEventData = eventData;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        frameCount = 0;
        if (IsActive)
        {
            // A lifted row is dropped even when orderable mode was switched off under it, and the list
            // stops where it is, so the row is not carried away from where it was put.
            if (IsLifted)
            {
                orderableList!.Dummy = null;
                scrollRect?.StopMovement();
            }
            else if (!Orderable) scrollRect?.OnEndDrag(eventData);
            lastEventData = eventData;
        }
        isDragging = false;
        ActiveElement = null;
    }

    protected override void OnDestroy()
    {
        if (activeElement == this) activeElement = null;
    }

    // Another row took the pointer: finish this row's press and drag as if the pointer had let go.
    private void release()
    {
        releasing = true;
        var data = lastEventData;
        if (data is not null && !Node.IsDestroyed)
        {
            if (isPointerDown) OnPointerUp(data);
            if (isDragging) OnEndDrag(data);
        }
        releasing = false;
        isPointerDown = false;
        isDragging = false;
        if (activeElement == this) activeElement = null;
    }

    private bool ReleasedOverRow(PointerEventData eventData)
    {
        for (var n = eventData.PointerCurrentRaycast.Node; n is not null; n = n.Parent)
            if (n == Node) return true;
        return false;
    }

    private static bool IsPrimary(int pointerId) => pointerId is -1 or 0;
}
