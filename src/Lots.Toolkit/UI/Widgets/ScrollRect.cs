using System.Numerics;

namespace Lots.Toolkit;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,
    /// <summary>The content can be pulled beyond an end with growing resistance and springs back.</summary>
    Elastic,
    /// <summary>The content stops at the ends.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: a <see cref="Content"/> node moved inside a <see cref="Viewport"/> (which should clip it
/// with a <see cref="RectMask2D"/>) by dragging and by the mouse wheel. After a drag the content glides on
/// (<see cref="Inertia"/>, slowed by <see cref="DecelerationRate"/>); pulled beyond an end it springs back
/// within about <see cref="Elasticity"/> seconds. Distances are in the units of the content's parent
/// (the viewport, usually), velocities in those units per second. Content smaller than the viewport rests
/// where its pivot puts it. The drag handlers are public so that a child that takes the pointer itself
/// (a row that can also be dragged to reorder) can pass drags on, and virtual so that a scroll view with
/// rules of its own (one that snaps to pages) can build on them.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;

    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;

    /// <summary>The node that is moved.</summary>
    public Node? Content { get; set; }

    /// <summary>The visible area; the scroll view's own node when none.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>About how long (seconds) the content takes to spring back from beyond an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units the content moves per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Fires with <see cref="NormalizedPosition"/> in a frame in which the content moved or the sizes changed.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The content's speed; setting it starts the content moving as after a flick.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    private Node ViewNode => Viewport ?? Node;

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Where the view is over the content per axis: 0 left or bottom, 1 right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float hidden = Along(_contentBounds.Size, axis) - Along(_viewBounds.Size, axis);
        float fromMin = Along(_viewBounds.Min, axis) - Along(_contentBounds.Min, axis);
        if (hidden <= 0.001f) return fromMin > 0.001f ? 1f : 0f;
        return fromMin / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        var content = Content;
        if (content is null) return;
        // Sizes set by layout groups and fitters are wanted now, not at this frame's layout phase.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        UpdateBounds();
        float hidden = Along(_contentBounds.Size, axis) - Along(_viewBounds.Size, axis);
        float wantedMin = Along(_viewBounds.Min, axis) - value * hidden;
        float move = wantedMin - Along(_contentBounds.Min, axis);
        if (MathF.Abs(move) <= 0.01f) return;
        var position = content.AnchoredPosition;
        content.AnchoredPosition = axis == 0 ? position with { X = position.X + move } : position with { Y = position.Y + move };
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
        UpdateBounds();
    }

    protected internal override void OnEnable()
    {
        UpdateBounds();
        RememberState();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    // ---- input ----

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        var content = Content;
        if (!IsActiveAndEnabled || content is null) return;
        UpdateBounds();
        _pointerStart = LocalPoint(content, eventData.Position);
        _contentStart = content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        var content = Content;
        if (!_dragging || !IsActiveAndEnabled || content is null) return;
        UpdateBounds();
        var position = _contentStart + LocalPoint(content, eventData.Position) - _pointerStart;
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Beyond an end the content follows the pointer less and less.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>
    /// A notch away from the user (positive y) moves towards the top of the content, as in a document.
    /// A view that scrolls only sideways takes the vertical wheel as sideways, towards the left end.
    /// </summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        var content = Content;
        if (!IsActiveAndEnabled || content is null) return;
        UpdateBounds();
        var wheel = eventData.ScrollDelta;
        var delta = new Vector2(-wheel.X, -wheel.Y);
        if (Horizontal && !Vertical && MathF.Abs(wheel.Y) > MathF.Abs(wheel.X)) delta = new Vector2(wheel.Y, 0);
        if (Vertical && !Horizontal && MathF.Abs(wheel.X) > MathF.Abs(wheel.Y)) delta = new Vector2(0, -wheel.X);
        var position = content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentPosition(position);
        UpdateBounds();
    }

    private static Vector2 LocalPoint(Node content, Vector2 screenPoint)
    {
        var space = content.Parent ?? content;
        return Camera.ScreenPointToLocalPointInRectangle(space, screenPoint, out var local) ? local : Vector2.Zero;
    }

    // ---- motion ----

    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content is null) return;
        UpdateBounds();
        float dt = Engine.Clock.FrameDelta;
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float speed = Along(velocity, axis);
                float p = Along(position, axis);
                float over = Along(offset, axis);
                if (MovementType == MovementType.Elastic && over != 0)
                {
                    p = Spring.SmoothDamp(p, p + over, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < StopSpeed) speed = 0;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < StopSpeed) speed = 0;
                    p += speed * dt;
                }
                else speed = 0;
                velocity = With(velocity, axis, speed);
                position = With(position, axis, p);
            }
            Velocity = velocity;
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
        }

        if (_dragging && Inertia && dt > 0)
        {
            var moved = (content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1f, dt * 10f));
        }

        UpdateBounds();
        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.AnchoredPosition != _prevPosition)
        {
            RememberState();
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void RememberState()
    {
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) content.AnchoredPosition = position;
    }

    // How far the content, moved by delta, must move back to lie within the view (nothing when unrestricted).
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(_contentBounds.X + delta.X, _contentBounds.XMax + delta.X, _viewBounds.X, _viewBounds.XMax);
        if (Vertical) offset.Y = AxisOffset(_contentBounds.Y + delta.Y, _contentBounds.YMax + delta.Y, _viewBounds.Y, _viewBounds.YMax);
        return offset;
    }

    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        float toMax = viewMax - contentMax;
        float toMin = viewMin - contentMin;
        if (toMax > 0.001f) return toMax;
        if (toMin < -0.001f) return toMin;
        return 0;
    }

    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return overStretching;
        return (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
    }

    // The view and the content as rectangles in the space of the content's parent. Content smaller than
    // the view is taken as the view's size around the point its pivot keeps, so it does not spring to an edge.
    private void UpdateBounds()
    {
        var content = Content;
        if (content is null) return;
        var view = ViewNode;
        var space = content.Parent;
        _viewBounds = view == space || space is null
            ? view.Rect
            : Bounds(view.Rect, view.WorldMatrix * Invert(space.WorldMatrix));
        var bounds = Bounds(content.Rect, content.LocalMatrix);
        var pivot = content.Pivot;
        float extraX = _viewBounds.Width - bounds.Width;
        if (extraX > 0) bounds = new Rect(bounds.X - extraX * pivot.X, bounds.Y, _viewBounds.Width, bounds.Height);
        float extraY = _viewBounds.Height - bounds.Height;
        if (extraY > 0) bounds = new Rect(bounds.X, bounds.Y - extraY * pivot.Y, bounds.Width, _viewBounds.Height);
        _contentBounds = bounds;
    }

    private static Matrix3x2 Invert(Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;

    private static Rect Bounds(Rect local, Matrix3x2 toSpace)
    {
        var a = Vector2.Transform(local.Min, toSpace);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), toSpace);
        var c = Vector2.Transform(local.Max, toSpace);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), toSpace);
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
