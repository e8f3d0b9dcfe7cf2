using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A horizontal scroll area that snaps to whole pages (the cells of the content's grid). A released drag
/// settles on the nearest page, or on the next one in the drag's direction after a flick; page turns by code
/// are animated. Pages are numbered from 1; page index 0 is page 1, -1 page 2 and so on, as the content
/// moves left.
/// </summary>
public sealed class PageScrollRect : ScrollRect
{
    // A last drag step at least this long (content units) carries a drag on to the next page.
    private const float FlickStep = 10f;

    private enum Settle { None = 0, FromRight = 1, FromLeft = 2 }

    public float m_pageWidth;

    /// <summary>0 for page 1, -1 for page 2 ...</summary>
    public int m_prevPageIdx;

    /// <summary>Progress of the running animation, 0 to 1.</summary>
    public float m_time;

    public float m_pagePosX;

    /// <summary>Pages still to move by a page turn; 0 when none is running.</summary>
    public int m_movePage;

    public float m_moveTo;

    /// <summary>0 none; 1 and 2 settling after a drag, from the right or from the left of the page.</summary>
    public int m_moveState;

    public int m_maxPage;
    public float m_dragSpeed;

    /// <summary>The content's x at page 1.</summary>
    public float m_offsetX;

    /// <summary>Receives the new page number.</summary>
    public Action<int>? onPageChange;

    public bool m_animEnable = true;
    public bool m_dragEnable = true;

    private int m_dragStartPageIdx;
    private float m_lastDragStep;

    public int CurrentPage => 1 - m_prevPageIdx;

    private float ContentX => Content?.AnchoredPosition.X ?? 0;

    private void SetContentX(float x)
    {
        var content = Content;
        if (content is not null) content.AnchoredPosition = content.AnchoredPosition with { X = x };
    }

    /// <summary>Measures the page from the content's grid and starts at page 1, which it reports.</summary>
    public void SetUp(Action<int>? onPageChange_, int maxPage_)
    {
        var content = Content!;
        var grid = content.GetComponent<GridLayoutGroup>();
        m_pageWidth = grid is null ? 0 : (grid.Spacing.X + grid.CellSize.X) * content.LocalScale.X;
        m_movePage = 0;
        onPageChange = onPageChange_;
        m_maxPage = maxPage_;
        m_prevPageIdx = 0;
        m_offsetX = content.AnchoredPosition.X;
        onPageChange?.Invoke(1);
    }

    public PageScrollRect Animation(bool enable_)
    {
        m_animEnable = enable_;
        return this;
    }

    public PageScrollRect Drag(bool enable_)
    {
        m_dragEnable = enable_;
        return this;
    }

    public void Next() => StartTurn(1);

    public void Prev() => StartTurn(-1);

    /// <summary>Turns to page <paramref name="pageNo_"/>, when there is such a page.</summary>
    public void Page(int pageNo_)
    {
        if (pageNo_ <= m_maxPage) StartTurn(pageNo_ - CurrentPage);
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    private void StartTurn(int pages)
    {
        m_time = 0;
        m_moveState = (int)Settle.None;
        m_dragSpeed = 0;
        m_movePage = -pages;
        m_prevPageIdx = (int)MathF.Round(ContentX / m_pageWidth) + m_movePage;
        m_pagePosX = ContentX;
        onPageChange?.Invoke(1 - m_prevPageIdx);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (m_movePage != 0) return;
        m_dragStartPageIdx = m_prevPageIdx;
        m_moveState = (int)Settle.None;
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        float before = ContentX;
        base.OnDrag(eventData);
        m_lastDragStep = ContentX - before;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        if (!m_dragEnable || m_pageWidth <= 0)
        {
            StopMovement();
            return;
        }

        int index = (int)MathF.Round((ContentX - m_offsetX) / m_pageWidth);
        if (index == m_dragStartPageIdx && MathF.Abs(m_lastDragStep) >= FlickStep) index += MathF.Sign(m_lastDragStep);
        int page = 1 - index;
        if (page < 1 || page > m_maxPage)
        {
            // Beyond the ends the scroll area's own elasticity brings the content back.
            page = Math.Clamp(page, 1, Math.Max(m_maxPage, 1));
            m_prevPageIdx = 1 - page;
            onPageChange?.Invoke(page);
            return;
        }

        StopMovement();
        m_moveTo = m_pageWidth * index + m_offsetX;
        m_dragSpeed = MathF.Abs(m_lastDragStep);
        float away = ContentX - m_moveTo;
        m_moveState = (int)(away >= 0 ? Settle.FromRight : Settle.FromLeft);
        // Start the cosine where the content already is, so it does not jump.
        float share = Math.Clamp(MathF.Abs(away) / m_pageWidth, 0f, 1f);
        m_time = MathF.Acos(share) / (MathF.PI * 0.5f);
        m_prevPageIdx = index;
        onPageChange?.Invoke(page);
    }

    protected override void LateUpdate()
    {
        float dt = Engine.Clock.FrameDelta;
        if (m_movePage != 0) TurnStep(dt);
        else if (m_moveState != (int)Settle.None) SettleStep(dt);
        else base.LateUpdate();
    }

    private void TurnStep(float dt)
    {
        m_time = m_animEnable ? MathF.Min(1f, m_time + dt * 3f) : 1f;
        float target = m_pageWidth * m_movePage;
        float offset = target * MathF.Sin(m_time * MathF.PI * 0.5f);
        if (MathF.Abs(offset) > MathF.Abs(target)) offset = target;
        SetContentX(m_pagePosX + offset);
        if (m_time >= 1f)
        {
            m_movePage = 0;
            StopMovement();
        }
    }

    private void SettleStep(float dt)
    {
        m_time = MathF.Min(1f, m_time + dt * (m_dragSpeed * 0.1f + 5f));
        float sign = m_moveState == (int)Settle.FromRight ? 1f : -1f;
        SetContentX(m_moveTo + sign * m_pageWidth * MathF.Cos(m_time * MathF.PI * 0.5f));
        if (m_time >= 1f)
        {
            SetContentX(m_moveTo);
            m_moveState = (int)Settle.None;
        }
    }
}
