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
/// (the viewport, usually), velocities in those units per second. A wheel notch and the paging keys
/// (<see cref="ScrollKeys"/>) glide the content to where they aim over a few frames (<see cref="GlideTime"/>);
/// a fraction of a notch, as a precision touchpad sends, moves it at once. Content smaller than the viewport rests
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
    private Vector2 _glide;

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

    /// <summary>Units the content moves per notch of the mouse wheel: about a row of a list.</summary>
    public float ScrollSensitivity { get; set; } = 100f;

    /// <summary>The time constant (seconds) of a glide: most of the way after twice this, all of it after about five times.</summary>
    public float GlideTime { get; set; } = 0.04f;

    /// <summary>The share of a page that a page key moves: the rest stays in sight, to read on from.</summary>
    public float PageShare { get; set; } = 0.9f;

    /// <summary>Fires with <see cref="NormalizedPosition"/> in a frame in which the content moved or the sizes changed.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The content's speed; setting it starts the content moving as after a flick.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    private Node ViewNode => Viewport ?? Node;

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _glide = Vector2.Zero;
    }

    /// <summary>Per axis, the share of the content the view shows: 1 when it all fits.</summary>
    public Vector2 VisibleShare
    {
        get
        {
            UpdateBounds();
            return new Vector2(Share(_viewBounds.Width, _contentBounds.Width), Share(_viewBounds.Height, _contentBounds.Height));
        }
    }

    private static float Share(float view, float content) => content <= 0.001f ? 1f : MathF.Min(1f, view / content);

    /// <summary>The axis the paging keys move along: the vertical one unless the view scrolls only sideways.</summary>
    private int PagingAxis => Vertical || !Horizontal ? 1 : 0;

    /// <summary>Glides a share of the view further on (down, or right when sideways only); negative back.</summary>
    public void ScrollPages(float pages)
    {
        if (Content is null) return;
        UpdateBounds();
        int axis = PagingAxis;
        float distance = pages * PageShare * Along(_viewBounds.Size, axis);
        GlideBy(axis == 1 ? new Vector2(0, distance) : new Vector2(-distance, 0));
    }

    /// <summary>
    /// Scrolls at once just far enough that the child of the content holding <paramref name="node"/> shows whole
    /// along the paging axis, <paramref name="margin"/> content units clear of the view's edge. Nothing moves when
    /// it shows already, or when the node is not in the content.
    /// </summary>
    public void Reveal(Node node, float margin = 0f)
    {
        if (Content is not { } content) return;
        var row = node;
        while (row.Parent != content)
        {
            if (row.Parent is not { } parent) return;
            row = parent;
        }
        var view = Viewport ?? Node;
        Rect shown = view.WorldRect, at = row.WorldRect;
        int axis = PagingAxis;
        float low = axis == 1 ? shown.Y : shown.X, high = axis == 1 ? shown.YMax : shown.XMax;
        float start = axis == 1 ? at.Y : at.X, end = axis == 1 ? at.YMax : at.XMax;
        float worldSize = axis == 1 ? shown.Height : shown.Width;
        if (worldSize <= 0f) return;
        float unitsPerWorld = Along(view.Rect.Size, axis) / worldSize;
        // In the content's units; positive moves the content up (or right).
        float move = start < low ? (low - start) * unitsPerWorld + margin : end > high ? (high - end) * unitsPerWorld - margin : 0f;
        if (move == 0f) return;
        StopMovement();
        content.AnchoredPosition += axis == 1 ? new Vector2(0, move) : new Vector2(move, 0);
    }

    /// <summary>Glides to the start of the content (its top, or its left end when sideways only).</summary>
    public void ScrollToStart() => GlideTo(PagingAxis == 1 ? 1f : 0f);

    /// <summary>Glides to the end of the content (its bottom, or its right end when sideways only).</summary>
    public void ScrollToEnd() => GlideTo(PagingAxis == 1 ? 0f : 1f);

    private void GlideTo(float normalized)
    {
        if (Content is not { } content) return;
        int axis = PagingAxis;
        float move = MoveToNormalized(content, normalized, axis) - Along(_glide, axis);
        GlideBy(axis == 1 ? new Vector2(0, move) : new Vector2(move, 0));
    }

    // Adds to what is left of the glide, aimed no further than the ends (unless unrestricted).
    private void GlideBy(Vector2 delta)
    {
        UpdateBounds();
        var aim = _glide + delta;
        if (!Horizontal) aim.X = 0;
        if (!Vertical) aim.Y = 0;
        aim += CalculateOffset(aim);
        _glide = aim;
        if (aim.X != 0) Velocity = Velocity with { X = 0 };
        if (aim.Y != 0) Velocity = Velocity with { Y = 0 };
    }

    // Moves the content by delta now, kept within the ends (unless unrestricted): the wheel and keys never pull.
    private void MoveBy(Node content, Vector2 delta)
    {
        var position = content.AnchoredPosition + delta;
        position += CalculateOffset(position - content.AnchoredPosition);
        SetContentPosition(position);
        UpdateBounds();
    }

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
        float move = MoveToNormalized(content, value, axis);
        _glide = With(_glide, axis, 0);
        if (MathF.Abs(move) <= 0.01f) return;
        var position = content.AnchoredPosition;
        content.AnchoredPosition = With(position, axis, Along(position, axis) + move);
        Velocity = With(Velocity, axis, 0);
        UpdateBounds();
    }

    // How far the content must move along an axis to stand at a normalized position.
    private float MoveToNormalized(Node content, float value, int axis)
    {
        // Sizes set by layout groups and fitters are wanted now, not at this frame's layout phase.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        UpdateBounds();
        float hidden = Along(_contentBounds.Size, axis) - Along(_viewBounds.Size, axis);
        float wantedMin = Along(_viewBounds.Min, axis) - value * hidden;
        return wantedMin - Along(_contentBounds.Min, axis);
    }

    protected internal override void OnEnable()
    {
        UpdateBounds();
        RememberState();
        ScrollKeys.For(Engine).Add(this);
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMovement();
        ScrollKeys.For(Engine).Remove(this);
    }

    // ---- input ----

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        var content = Content;
        if (!IsActiveAndEnabled || content is null) return;
        _glide = Vector2.Zero;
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
    /// Whole notches glide; a fraction of one (a touchpad's fine scrolling) moves at once, in proportion.
    /// </summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is not { } content) return;
        UpdateBounds();
        var wheel = eventData.ScrollDelta;
        var delta = new Vector2(-wheel.X, -wheel.Y);
        if (Horizontal && !Vertical && MathF.Abs(wheel.Y) > MathF.Abs(wheel.X)) delta = new Vector2(wheel.Y, 0);
        if (Vertical && !Horizontal && MathF.Abs(wheel.X) > MathF.Abs(wheel.Y)) delta = new Vector2(0, -wheel.X);
        var move = delta * ScrollSensitivity;
        if (MathF.Max(MathF.Abs(delta.X), MathF.Abs(delta.Y)) >= 1f) GlideBy(move);
        else MoveBy(content, move);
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
        if (_glide != Vector2.Zero && !_dragging && dt > 0) Glide(content, dt);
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

    // Covers this frame's share of what is left of the glide, the last half unit at once.
    private void Glide(Node content, float dt)
    {
        var step = _glide * (1f - MathF.Exp(-dt / MathF.Max(GlideTime, 0.001f)));
        if ((_glide - step).LengthSquared() < 0.25f) step = _glide;
        _glide -= step;
        MoveBy(content, step);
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
