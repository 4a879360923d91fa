namespace Vantorq.Platform;

/// <summary>
/// Text in its object's rectangle, wrapped if asked and shrunk until it fits. An object without a size
/// sets no limit, and the text is aligned on its position. In the world, font sizes are hundredths of a unit.
/// </summary>
public sealed class Label(SceneObject owner, string text = "") : Graphic(owner)
{
    /// <summary>The smallest share of its font size to which a text shrinks.</summary>
    const float SmallestShrink = 0.66f;

    /// <summary>From the top of a line to its baseline, as a share of the font size.</summary>
    const float Baseline = 0.96f;

    static readonly Color Ink = Color.Hex(0x11130f);

    readonly TextLayout layout = new();
    (string Text, FontFace Face, float FontSize, Vector2 Box, bool Wraps) laidOut;
    float fittedSize;

    public string Text
    {
        get;
        set
        {
            field = value;
            ShownCharacters = int.MaxValue;
        }
    } = text;

    public FontFace Face { get; set; } = FontFace.Body;
    public float FontSize { get; set; } = 18;

    /// <summary>One of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchors.Centre;

    public bool Wraps { get; set; }
    public bool HasShadow { get; set; }

    /// <summary>A dark rim, for text that stands on a picture.</summary>
    public bool HasOutline { get; set; }

    /// <summary>How much of the text is drawn, for typing it out.</summary>
    public int ShownCharacters { get; set; } = int.MaxValue;

    /// <summary>The size that the text takes as it is laid out now.</summary>
    public Vector2 TextSize => new Vector2(Layout.Width, Layout.Height) * fittedSize;

    /// <summary>Whether the text sticks out of its rectangle even at its smallest.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(TextSize);

    public bool LacksGlyph => Layout.Characters.Exists(placed => !Face.CanDraw(placed.Character));

    TextLayout Layout
    {
        get
        {
            var wanted = (Text, Face, FontSize, Object.Size, Wraps);
            if (laidOut != wanted)
            {
                laidOut = wanted;
                Fit();
            }
            return layout;
        }
    }

    /// <summary>The x, in the object's space, of the gap before a character of a single line.</summary>
    public float GapBefore(int index)
    {
        float x = Layout.Width;
        foreach (TextLayout.Placed placed in layout.Characters)
        {
            if (placed.Index >= index)
                x = Math.Min(x, placed.X);
        }
        return LineStart(0) + x * fittedSize;
    }

    protected internal override void Draw(Painter painter)
    {
        float unit = painter.PictureUnit;
        painter.Place(Matrix3x2.CreateScale(unit) * painter.Transform, painter.Density * unit);
        Rect box = Object.Rect;
        if (!painter.IsInView(new Rect(box.Min - TextSize, box.Max + TextSize)))
            return;
        if (HasOutline || HasShadow)
            DrawPass(painter, Ink.WithAlpha(Alpha * 0.85f), HasOutline, drop: HasShadow ? Math.Max(1, fittedSize / 14) : 0);
        DrawPass(painter, Color, outline: false, drop: 0);
    }

    void DrawPass(Painter painter, Color color, bool outline, float drop)
    {
        float top = Object.Rect.Max.Y - (Object.Size.Y - TextSize.Y) * (1 - Alignment.Y) - drop;
        foreach (TextLayout.Placed placed in layout.Characters)
        {
            if (placed.Character == ' ' || placed.Index >= ShownCharacters)
                continue;
            var pen = new Vector2(LineStart(placed.Line) + placed.X * fittedSize,
                top - (placed.Line * TextLayout.LineHeight + Baseline) * fittedSize);
            painter.Glyph(Face, placed.Character, fittedSize, outline, pen, color);
        }
    }

    float LineStart(int line) => Object.Rect.Min.X + (Object.Size.X - layout.LineWidths[line] * fittedSize) * Alignment.X;

    /// <summary>
    /// Shrinks the text until it fits. A wrapped text with a word too long for its lines even at the smallest size,
    /// such as a name without spaces, has that word broken instead; a text that fits neither way stays unbroken.
    /// </summary>
    void Fit()
    {
        if (!FitShrinking(breakWords: false) && Wraps && !FitShrinking(breakWords: true))
            FitShrinking(breakWords: false);
    }

    bool FitShrinking(bool breakWords)
    {
        for (fittedSize = FontSize; ; fittedSize--)
        {
            float width = Wraps && Object.Size.X > 0 ? Object.Size.X / fittedSize : float.MaxValue;
            // Tidy breaks may cost a line; rather the plain ones at this size than a smaller text.
            foreach (bool tidy in (ReadOnlySpan<bool>)[true, false])
            {
                layout.Arrange(Text, Face, width, breakWords, tidy);
                if (Fits(new Vector2(layout.Width, layout.Height) * fittedSize))
                    return true;
            }
            if (fittedSize - 1 < FontSize * SmallestShrink)
                return false;
        }
    }

    /// <summary>The leading above the first line and below the last may stick out: it holds no ink.</summary>
    bool Fits(Vector2 size) =>
        (Object.Size.X <= 0 || size.X <= Object.Size.X + 0.5f)
        && (Object.Size.Y <= 0 || size.Y - (TextLayout.LineHeight - 1) * fittedSize <= Object.Size.Y + 0.5f);
}
