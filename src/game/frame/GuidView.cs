namespace tvl.UI;

/// <summary>The menus' tutorial pointer: all goes dark but one control, a hand flies to it and a bubble explains it.</summary>
public sealed class GuidView : Component, IEveryFrame, ILayout
{
    /// <summary>The pause before the spotlight, the hand and the bubble move.</summary>
    const float delatTime = 0.5f;
    const float FlightTime = 0.5f, SpotlightStartScale = 15;

    public readonly SceneObject mArrow, mTxtPanel;
    public readonly Label mDescrib;
    public readonly GuideHighlightMask mMaskPanel;
    readonly SceneObject mClip;
    bool mUpdateclip;
    bool isstart;

    /// <summary>Lays the pointer over everything that the canvas holds so far.</summary>
    public GuidView(INode canvas) : base(canvas.Child("teachPanel").Filling())
    {
        mMaskPanel = new GuideHighlightMask(Object);
        mClip = this.Group("clip", 100, 100).With(clip => clip.Scale = new Vector2(SpotlightStartScale * 2));
        mTxtPanel = this.Panel("bubble", 440, 104, Theme.Paper).With(bubble => bubble.Scale = Vector2.UnitX);
        mTxtPanel.GetAll<Graphic>().ForEach(part => part.TakesTaps = false);
        mDescrib = mTxtPanel.Paragraph("", 404, 84, 20).Aligned(Anchors.Centre).Inked();
        mArrow = this.Child("arrow");
        mArrow.Picture("hand", "texture/UI/hand").Pin(Anchors.Top, 0, -4).MoveY(-14, 0.5f).With(Ease.InOutSine).BackAndForth();
    }

    public SceneObject? mTarget { get => field.OrNull(); private set; }

    /// <summary>Makes a pointer and aims it in one go. Without a text there is no bubble.</summary>
    public static GuidView Over(INode canvas, INode target, string? text = null, float delay = 0, Vector2 bubbleAt = default)
    {
        var guide = new GuidView(canvas);
        guide.setTargetObject(target);
        guide.setTextPanelPos(bubbleAt);
        if (text != null)
            guide.setDescrib(text, delay);
        return guide;
    }

    /// <param name="hastweener">The target is about to move: cut the hole at once, without the spotlight.</param>
    public void setTargetObject(INode obj, bool hastweener = false)
    {
        mTarget = obj.Object;
        mMaskPanel.setClip(mClip);
        mMaskPanel.disTouch = true;
        mClip.KillTweens();
        mArrow.KillTweens();
        if (hastweener || obj.IsTweening())
        {
            mClip.Scale = HoleScale(obj.Object);
            clipScaleEnd();
        }
        else if (isstart)
            updateClip();
        else
            After(0.1f, updateClip);
    }

    public void setDescrib(string msg, float delay)
    {
        mDescrib.Text = msg;
        mTxtPanel.KillTweens();
        mTxtPanel.GrowFrom(1, 0, 0.3f).Delayed(delatTime + FlightTime + delay + (mUpdateclip ? 0 : 0.5f));
    }

    public void setTextPanelPos(Vector2 pos) => mTxtPanel.At(pos.X, pos.Y);

    /// <summary>The hole and the resting hand follow the target, which may slide in or move with the window's shape.</summary>
    public void OnFrame()
    {
        if (mTarget is not { } target)
            return;
        mClip.Point = target.Bounds.Centre;
        if (mMaskPanel.disTouch)
            return;
        mClip.Scale = HoleScale(target);
        PointAt(target);
    }

    /// <summary>A target that could be scrolled away would take the only opening in the mask with it.</summary>
    public void Arrange()
    {
        if (mMaskPanel.Enabled && mTarget is { } target)
            target.GetAbove<ScrollView>()?.CentreOn(target);
    }

    protected override void OnStart() => isstart = true;

    void updateClip()
    {
        if (mTarget is not { } target)
            return;
        mUpdateclip = true;
        mClip.Scale = HoleScale(target) * SpotlightStartScale;
        mClip.ScaleTo(HoleScale(target), FlightTime).Delayed(delatTime).Then(clipScaleEnd);
        Vector3 from = mArrow.Position;
        PointAt(target);
        (Vector3 to, mArrow.Position) = (mArrow.Position, from);
        mArrow.MoveTo(to, FlightTime).Delayed(delatTime);
    }

    void clipScaleEnd() => mUpdateclip = mMaskPanel.disTouch = false;

    Vector2 HoleScale(SceneObject target) => target.Bounds.Size / mClip.Size;

    /// <summary>
    /// The hand comes from below, or from above near the bottom edge, and stops short of what is written on the control,
    /// such as a name at the foot of a card, down to the control's very edge.
    /// </summary>
    void PointAt(SceneObject target)
    {
        const float Clearance = 2;
        Rect bounds = target.Bounds;
        bool fromAbove = bounds.Centre.Y < 130 - Object.Size.Y / 2;
        Rect[] writing = [.. target.GetAll<Label>().Where(label => label.Object.IsShown && label.Text.Length > 0).Select(label => label.Object.Bounds)];
        float tip = bounds.Centre.Y + bounds.Size.Y * (fromAbove ? 0.3f : -0.3f);
        if (writing.Length > 0)
            tip = fromAbove
                ? Math.Min(Math.Max(tip, writing.Max(text => text.Max.Y) + Clearance), bounds.Max.Y - Clearance)
                : Math.Max(Math.Min(tip, writing.Min(text => text.Min.Y) - Clearance), bounds.Min.Y + Clearance);
        mArrow.Rotation = fromAbove ? 180 : 0;
        mArrow.Point = new Vector2(bounds.Centre.X, tip);
    }
}
