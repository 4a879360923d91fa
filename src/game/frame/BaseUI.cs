namespace tvl.UI;

/// <summary>
/// A screen or popup. Its constructor is its template; when it starts, it comes to lie above all that started before it.
/// </summary>
public abstract class BaseUI : Component
{
    public const string ToastBackground = "texture/img_toastbg";

    /// <summary>Seconds in which a full-screen view fades before the next one opens.</summary>
    protected const float FadeTime = 0.5f;

    const int ToastFontSize = 20;
    const float ToastPadding = 10;

    static readonly Vector2 ToastBleed = new(14, 6);

    protected BaseUI(string templateName) : base(new SceneObject(templateName)) => Canvas = new Canvas(Object);

    /// <summary>The layer that the template is built on. It shares the screen's root object.</summary>
    public Canvas Canvas { get; }

    /// <summary>What the view manager handed to this screen.</summary>
    public uiParam? ParamSession { get; set; }

    /// <summary>Where this screen's toasts rise: its whole layer, unless that would hide what the player is working on.</summary>
    protected virtual INode ToastPlace => Canvas;

    /// <summary>The toast that the screens use: white on the usual background.</summary>
    public void Toast(string text, int fontSize = ToastFontSize) => ShowToast(ToastPlace, text, Color.White, ToastBackground, fontSize);

    /// <summary>The same as a banner at the top edge.</summary>
    public void Banner(string text) => ShowTopMsg(Canvas, text, Color.White, ToastBackground, ToastFontSize);

    public static void ShowToast(INode mCanvas, string str, Color c, int fontsize) => Rise(mCanvas, ToastText(mCanvas, str, c, fontsize));

    public static void ShowToast(INode mCanvas, string? str, Color c, string bgPath, int fontsize)
    {
        if (string.IsNullOrEmpty(str))
            return;
        Image background = ToastPlate(mCanvas, bgPath);
        Label text = ToastText(mCanvas, str, c, fontsize);
        background.Object.Size = text.Object.Size;
        Rise(mCanvas, background);
        Rise(mCanvas, text);
    }

    public static void ShowTopMsg(INode mCanvas, string str, Color c, string bgPath, int fontsize)
    {
        Image background = ToastPlate(mCanvas, bgPath);
        Label text = ToastText(mCanvas, str, c, fontsize);
        Vector2 size = text.TextSize + new Vector2(ToastPadding);
        float top = mCanvas.Object.Size.Y / 2;
        foreach (Graphic element in (Graphic[])[background, text])
        {
            element.Sized(size.X, size.Y).At(0, top + size.Y / 2).MoveY(top - size.Y / 2, 1);
            FadeAway(element);
        }
    }

    /// <summary>Fades a screen, or a part of one, away. From now on it takes no taps.</summary>
    public static void fadeOut(float t, INode trs)
    {
        if (!trs.Object.Active)
            return;
        trs.Object.InputLocked = true;
        trs.FadeTreeTo(0, t);
    }

    protected override void OnStart()
    {
        Canvas.Order = UIManager.m_maxCanvasSortLayer++;
        Canvas.TakeKeyboard();
        initView(ParamSession);
    }

    protected virtual void initView(uiParam? param) { }

    static Image ToastPlate(INode canvas, string path) => canvas.Picture("toastbg", path).With(plate => plate.Bleed = ToastBleed);

    static Label ToastText(INode canvas, string text, Color color, int fontSize)
    {
        Label label = canvas.Text(text, fontSize).Tinted(color);
        label.Object.Name = "toastText";
        return label.Sized(Math.Min(label.TextSize.X + ToastPadding, canvas.Object.Size.X), fontSize + ToastPadding);
    }

    static void Rise(INode canvas, Graphic element)
    {
        float bottom = -canvas.Object.Size.Y / 2;
        element.At(0, bottom + 200);
        // The resting place is looked at on every step, as a dialog that pops up with the toast is still growing.
        _ = new Tween(element, 1, () =>
        {
            float from = element.Object.Y;
            return share => element.Object.Y = float.Lerp(from, ClearOfTitles(canvas, element, bottom + 400), share);
        });
        FadeAway(element);
    }

    /// <summary>A toast rests where it says nothing over a window's title, lifted above any that it would cover.</summary>
    static float ClearOfTitles(INode canvas, Graphic toast, float rest)
    {
        const float Gap = 12;
        Vector2 half = toast.Object.Size / 2, origin = canvas.Object.Point;
        IEnumerable<Rect> titles =
            from label in canvas.Object.GetAll<Label>()
            where label.Face == FontFace.Title && label.Object.IsShown && label.Text.Length > 0
            let bounds = label.Object.Bounds
            orderby bounds.Min.Y
            select new Rect(bounds.Min - origin, bounds.Max - origin);
        foreach (Rect title in titles)
        {
            var place = Rect.Around(new Vector2(0, rest), half * 2);
            if (place.Overlaps(title) && title.Max.Y + Gap + half.Y * 2 <= canvas.Object.Size.Y / 2)
                rest = title.Max.Y + Gap + half.Y;
        }
        return rest;
    }

    static void FadeAway(Graphic element) => element.FadeTo(0, 0.6f).Delayed(1.5f).Then(() => exitToast(element));

    static void exitToast(Graphic element) => element.Destroy();
}
