/*
 * Lays pages out in a row, moves them together with the pointer and, on release, slides them to a
 * neighbouring page or back to where the press found them. OnPointerDown records each page's X,
 * OnDrag shifts the row, and OnPointerUp works out the new places from the recorded ones and hands
 * them to Settle. toPage also animates through Settle, whereas setCurrentPage places the pages at
 * once and raises no callback.
 */
namespace tvlUI;

/// <summary>Pages side by side, each as wide as the pager, turned by a swipe of a third of that width.</summary>
public sealed class PageView : Component, IPressHandler, IDragHandler
{
    readonly List<SceneObject> mPages = [];
    /// <summary>
    /// Each page's X at the press, in the order of mPages; filled at the press and emptied at the
    /// release.
    /// </summary>
    readonly List<float> mTouchDownPos = [];
    Vector2 mTouchStartPos, mTouchChangedPos;
    int mCurPageIdx;
    bool istouching;

    public PageView(SceneObject owner) : base(owner)
    {
        owner.Clips = true;
        owner.Shade(0);
        m_pageLength = mPageSize.X;
    }

    public delegate void onPageStartTouched(Vector2 point);

    public delegate void onPagesDrag(Vector2 point);

    public delegate void onPageScrollEnd();

    public delegate void onDragCancel();

    public float m_pageLength { get; set; }
    public float pagesPosY { get; set; }

    /// <summary>Blank the other pages while the pointer is down.</summary>
    public bool mBlackCover { get; set; }

    public onPageStartTouched? StartTouchCallBack { get; set; }
    public onPagesDrag? DragCallBack { get; set; }
    public onPageScrollEnd? ScrollCompleteCallBack { get; set; }

    /// <summary>Raised at every release, before the pages settle.</summary>
    public onDragCancel? dragCalcel { get; set; }

    Vector2 mPageSize => Object.Size;

    public void setCurrentPage(int idx)
    {
        mCurPageIdx = idx;
        PlacePages(-mPageSize.X * idx);
    }

    public void setPagePos(SceneObject page, int idx, float oftx) => page.At(mPageSize.X * idx + oftx, pagesPosY);

    public void addPage(SceneObject page)
    {
        page.SetParent(this);
        setPagePos(page, mPages.Count, 0);
        mPages.Add(page);
    }

    public void insertPageAtIndex(SceneObject page, int idx)
    {
        // The first page's X stands for the scroll position of the whole row. With pages at -300
        // and 0, inserting at index 0 puts the new page at -300 and the others at 0 and 300.
        float offset = mPages.Count > 0 ? mPages[0].X : 0;
        mPages.Insert(idx, page);
        PlacePages(offset);
    }

    public void removeAllPage()
    {
        mPages.ForEach(page => page.Destroy());
        mPages.Clear();
    }

    public void toPage(int page)
    {
        // An index outside the list, negative ones included, is ignored.
        if (PageAtIndex(page) == null)
            return;
        mCurPageIdx = page;
        Settle(index => m_pageLength * (index - page), 0.2f);
    }

    public SceneObject? getCurrentPage() => PageAtIndex(mCurPageIdx);

    public int getCuuentPageIdx() => mCurPageIdx;

    public int getPageIndex(SceneObject page) => mPages.IndexOf(page);

    public SceneObject? PageAtIndex(int idx) => mPages.ElementAtOrDefault(idx);

    public void actionCallback() => ScrollCompleteCallBack?.Invoke();

    public void OnPointerDown(Vector2 point)
    {
        (istouching, mTouchStartPos, mTouchChangedPos) = (true, point, point);
        foreach (SceneObject page in mPages)
        {
            page.KillTweens();
            mTouchDownPos.Add(page.X);
            page.Opacity = mBlackCover && page != getCurrentPage() ? 0 : 1;
        }
        StartTouchCallBack?.Invoke(point);
    }

    public void OnPointerUp(Vector2 point)
    {
        // A release can arrive both here and through OnDragEnd; only the first one settles the
        // pages.
        if (!istouching)
            return;
        mPages.FindAll(page => page.Opacity < 1).ForEach(page => page.FadeTreeTo(1, 0.1f));
        dragCalcel?.Invoke();
        float swipe = point.X - mTouchStartPos.X;
        bool turns = Math.Abs(swipe) >= mPageSize.X / 3 && mPages.Count > 0;
        // The shift is capped by what remains beyond the edge. At width 300 with pages at -300, 0
        // and 300, a swipe of -120 passes the threshold of 100 and shifts by -300. With the last
        // page already at 0, the cap makes the shift 0.
        float shift = !turns ? 0 : swipe >= 0 ? Math.Min(mPageSize.X, -mTouchDownPos[0]) : -Math.Min(mPageSize.X, mTouchDownPos[^1]);
        if (turns)
            mCurPageIdx = Math.Clamp(mCurPageIdx - Math.Sign(swipe), 0, mPages.Count - 1);
        Settle(index => mTouchDownPos[index] + shift, turns ? 0.3f : 0.2f);
        istouching = false;
        // Settle has read the recorded places by now, so they can be cleared for the next press.
        mTouchDownPos.Clear();
    }

    /// <summary>A drag that began on a button of a page reaches the pager only now.</summary>
    public void OnDragBegin(Vector2 point)
    {
        if (!istouching)
            OnPointerDown(point);
    }

    public void OnDrag(Vector2 point)
    {
        foreach (SceneObject page in mPages)
            page.X += point.X - mTouchChangedPos.X;
        mTouchChangedPos = point;
        DragCallBack?.Invoke(point);
    }

    public void OnDragEnd() => OnPointerUp(mTouchChangedPos);

    void PlacePages(float offset)
    {
        foreach ((int index, SceneObject page) in mPages.Index())
            setPagePos(page, index, offset);
    }

    void Settle(Func<int, float> placeOf, float seconds)
    {
        foreach ((int index, SceneObject page) in mPages.Index())
        {
            Tween move = page.MoveX(placeOf(index), seconds);
            // Only the first page's tween carries the callback, so it is raised once per settling
            // rather than once per page.
            if (index == 0)
                move.Then(actionCallback);
        }
    }
}
