namespace Vantorq.Platform;

/// <summary>Dark steel and brass. This file and the pictures under texture/kit are the whole look of the interface.</summary>
public static class Theme
{
    public static readonly Color Text = Color.Hex(0xefe6cf), Secondary = Color.Hex(0xb9b49f), Brass = Color.Hex(0xe2c074);
    public static readonly Color Ink = Color.Hex(0x2a2620), Good = Color.Hex(0x9fd66b), Bad = Color.Hex(0xff6b57);

    /// <summary>Sliced pictures.</summary>
    public const string Plate = "texture/kit/plate", Well = "texture/kit/well", Cell = "texture/kit/cell", Paper = "texture/kit/paper",
        Button = "texture/kit/button", MainButton = "texture/kit/button_main", ChosenButton = "texture/kit/button_on",
        Highlight = "texture/kit/highlight", Bar = "texture/kit/bar";
}

/// <summary>
/// The elements that templates are made of. Each call adds one to a parent and answers it, to be placed with <see cref="Placing"/>.
/// </summary>
public static class Kit
{
    /// <summary>The height of a window's title bar.</summary>
    public const float TitleHeight = 52;

    public static SceneObject Group(this INode parent, string name, float width = 0, float height = 0) =>
        parent.Child(name).Sized(width, height);

    /// <summary>A picture at its native size.</summary>
    public static Image Picture(this INode parent, string name, string? path = null) => new(parent.Child(name), path);

    /// <summary>A picture fitted into a square.</summary>
    public static Image Icon(this INode parent, string? path, float size) => parent.Picture("icon", path).Sized(size, size);

    /// <summary>A picture behind a whole screen, covering a window of any shape.</summary>
    public static Image Backdrop(this INode parent, string path) =>
        parent.Picture("backdrop", path).Filling().With(it => (it.Fit, it.TakesTaps) = (ImageFit.Cover, true));

    /// <summary>Darkens all behind it and keeps taps from it.</summary>
    public static Block Shade(this INode parent, float darkness = 0.6f) =>
        new Block(parent.Child("shade")) { Color = Color.Black.WithAlpha(darkness), TakesTaps = true }.Filling();

    /// <summary>A steel plate with a brass line and a soft shadow.</summary>
    public static SceneObject Panel(this INode parent, string name, float width, float height, string face = Theme.Plate)
    {
        SceneObject panel = parent.Group(name, width, height);
        panel.Picture("shadow", "texture/kit/shadow").Filling(-14).At(2, -4);
        panel.Picture("plate", face).Filling().TakesTaps = true;
        return panel;
    }

    /// <summary>A panel with a title bar, and a close button if there is something for it to do.</summary>
    public static SceneObject Window(this INode parent, string name, string title, float width, float height, Action? onClose = null)
    {
        SceneObject window = parent.Panel(name, width, height);
        window.Title(title).Sized(width - 120, 36).Pin(Anchors.Top, 0, -9);
        window.Rule(width - 40).Pin(Anchors.Top, 0, 7 - TitleHeight);
        if (onClose != null)
            window.CloseButton(onClose);
        return window;
    }

    /// <summary>The label in a window's title bar.</summary>
    public static Label TitleLabel(this SceneObject window) => window.GetAll<Label>()[0];

    /// <summary>The entrance of a small window: it springs up from nothing.</summary>
    public static Tween PopUp(this SceneObject window) => window.GrowFrom(0, 0, 0.5f).With(Ease.OutBack);

    /// <summary>A dark recess that holds values or a list.</summary>
    public static Image Well(this INode parent, float width, float height) => parent.Picture("well", Theme.Well).Sized(width, height);

    /// <summary>A brass line that divides a panel.</summary>
    public static Image Rule(this INode parent, float width) =>
        parent.Picture("rule", "texture/kit/rule").Sized(width, 8).With(it => it.Fit = ImageFit.Stretch);

    /// <summary>The frame round the chosen cell of a list.</summary>
    public static Image Highlight(this INode parent) => parent.Picture("selected", Theme.Highlight).Filling();

    /// <summary>One line. Give it a size and it shrinks to fit.</summary>
    public static Label Text(this INode parent, string text, float fontSize = 18) =>
        new(parent.Child("Text"), text) { FontSize = fontSize, Color = Theme.Text, HasShadow = true };

    public static Label Title(this INode parent, string text, float fontSize = 25) =>
        parent.Text(text, fontSize).With(it => it.Face = FontFace.Title);

    /// <summary>Running text that wraps in a box, from its top left.</summary>
    public static Label Paragraph(this INode parent, string text, float width, float height, float fontSize = 17) =>
        parent.Text(text, fontSize).Sized(width, height).Aligned(Anchors.TopLeft).With(it => (it.Face, it.Wraps) = (FontFace.Prose, true));

    /// <summary>An icon with a value to its right. Place the group; write to the label.</summary>
    public static SceneObject Counter(this INode parent, string icon, float width, out Label value, float height = 26)
    {
        SceneObject counter = parent.Group("counter", width, height);
        counter.Icon(icon, height).Pin(Anchors.Left);
        value = counter.Text("", height * 0.74f).Sized(width - height - 5, height).Aligned(Anchors.Left).Pin(Anchors.Right);
        return counter;
    }

    public static Button Button(this INode parent, string name, string caption, Action? onClick, float width = 150, float height = 46)
    {
        Button button = parent.Picture(name, Theme.Button).Sized(width, height).Clickable(onClick);
        button.Text(caption, Math.Min(20, height * 0.46f)).Filling(7);
        return button;
    }

    /// <summary>The one main action of a screen.</summary>
    public static Button MainButton(this INode parent, string name, string caption, Action? onClick, float width = 170, float height = 50)
    {
        Button button = parent.Picture(name, Theme.MainButton).Sized(width, height).Clickable(onClick);
        button.Title(caption, Math.Min(22, height * 0.44f)).Filling(8);
        return button;
    }

    /// <summary>A square button with an icon, and a word under it if one is given.</summary>
    public static Button IconButton(this INode parent, string name, string icon, Action? onClick, float size = 44, string? caption = null)
    {
        Button button = parent.Picture(name, Theme.Button).Sized(size, size).Clickable(onClick);
        button.Icon(icon, size * (caption == null ? 0.62f : 0.52f)).At(0, caption == null ? 0 : size * 0.12f);
        if (caption != null)
            button.Text(caption, Math.Max(12, size * 0.21f)).Across(size * 0.26f, margin: 4).Pin(Anchors.Bottom, 0, size * 0.08f);
        return button;
    }

    /// <summary>A wide button with an icon to the left of its words.</summary>
    public static Button CaptionedIconButton(
        this INode parent, string name, string icon, string caption, Action onClick, float width, float height = 46)
    {
        Button button = parent.Button(name, caption, onClick, width, height);
        button.Caption.Across(height - 14, margin: 23).At(15, 0);
        button.Icon(icon, 28).Pin(Anchors.Left, 11, 0);
        return button;
    }

    public static Button CloseButton(this INode window, Action onClose) =>
        window.IconButton("btnexit", "texture/kit/close", onClose, 36).Pin(Anchors.TopRight, -8, -8);

    /// <summary>Lights a button that stands for the chosen tab or option.</summary>
    public static void SetChosen(this Button tab, bool chosen) => tab.Image.SetPicture(chosen ? Theme.ChosenButton : Theme.Button);

    /// <summary>Lights one button of a row of tabs, and puts the others out.</summary>
    public static void SetChosen(this IEnumerable<Button> tabs, int chosen)
    {
        foreach ((int index, Button tab) in tabs.Index())
            tab.SetChosen(index == chosen);
    }

    public static Button Clickable(this Graphic face, Action? onClick) => new(face, onClick);

    /// <summary>A tap anywhere on the graphic, with no change of its look.</summary>
    public static Button Tappable(this Graphic face, Action? onTap) => new(face, onTap) { ShowsState = false };

    /// <summary>A recessed bar. Place the track; set the fill of the bar.</summary>
    public static Image Gauge(this INode parent, float width, out Image bar, float height = 14)
    {
        Image track = parent.Well(width, height);
        bar = track.Picture("bar", Theme.Bar).Filling(2);
        return track;
    }

    public static Slider Slider(this INode parent, string name, float width, Action onChange)
    {
        SceneObject root = parent.Group(name, width, 32);
        root.Shade(0).Filling(-8);
        root.Gauge(width, out Image bar);
        var slider = new Slider(root, bar, root.Picture("knob", "texture/kit/knob").Object);
        slider.Changed += onChange;
        return slider;
    }

    public static InputField Field(this INode parent, string name, float width, int maxLength)
    {
        Image well = parent.Picture(name, Theme.Well).Sized(width, 42).With(it => it.TakesTaps = it.Object.Clips = true);
        Label text = well.Text("", 21).Filling(9).Aligned(Anchors.Left);
        return new InputField(well.Object, text, new Block(text.Child("caret")).Sized(2, 24).Tinted(Theme.Brass), maxLength);
    }

    /// <summary>Arranges the children of an object, such as a scroller's content, in a grid; one column makes a list.</summary>
    public static GridLayout AsGrid(this INode content, int columns, float cellWidth, float cellHeight, float spacing = 8) =>
        new(content.Object, columns, new Vector2(cellWidth, cellHeight), new Vector2(spacing));

    public static RowLayout AsRow(this INode content, float spacing = 10) => new(content.Object, spacing);

    /// <summary>A bone animation; it stands in its rest pose until it is told to play.</summary>
    public static Skeleton Animation(this INode parent, string name, string rig) => new(parent.Child(name), rig);
}
