/*
 * Drives the canvas interface through the headless host with pointer, wheel and keyboard input,
 * and checks clicks, scrolling, editing and text layout. xUnit creates a new instance for each
 * case, so the constructor gives every case its own canvas and the click counter starts at zero.
 * Tests add widgets to that canvas, feed input through the host, and then read the counter, the
 * widgets or the Input flags.
 */
namespace Vantorq.Tests;

public sealed class InterfaceTests : GameTest
{
    readonly Canvas canvas;
    int clicks;

    public InterfaceTests() => canvas = new Canvas(new SceneObject("screen"));

    /// <summary>
    /// Lets tests aim in canvas units, in which the widgets are laid out; a button added without a
    /// position is hit at (0, 0).
    /// </summary>
    static Vector2 Pixel(float x, float y) => Screen.CanvasToPixel(new Vector2(x, y));

    [Fact]
    public void NoClickIsMissedHoweverManyFallIntoOneFrame()
    {
        canvas.Button("button", "", () => clicks++);
        // Even events press and odd ones release, so six make three full clicks, all sent before
        // the host advances.
        for (int i = 0; i < 6; i++)
            Host.Engine.Events.Button(down: i % 2 == 0, Pixel(0, 0));
        Host.Wait(0.2f);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void CoveredDisabledAndLockedButtonsDoNothing()
    {
        Button button = canvas.Button("button", "", () => clicks++);
        // Each click below meets one obstacle only: the shade, then the disabled button, then the
        // locked canvas with the button enabled again.
        Block cover = new Canvas(new SceneObject("popup")) { Order = 1 }.Shade();
        Host.Click(Pixel(0, 0));
        cover.Destroy();
        button.Interactable = false;
        Host.Click(Pixel(0, 0));
        (button.Interactable, canvas.Object.InputLocked) = (true, true);
        Host.Click(Pixel(0, 0));
        Assert.Equal(0, clicks);
        Assert.True(Input.IsOverInterface);
    }

    /// <summary>A panel may be on its way out before the click, or be sent out by it: either way the click's double stays with it.</summary>
    [Theory]
    [InlineData(true, 1, 1, 2)]
    [InlineData(false, 10, 10, 11)]
    public void APanelOnItsWayOutPassesClicksBehindButKeepsADoubleClickAndTheWorld(bool leaving, int clicked, int doubled, int later)
    {
        canvas.Button("button", "", () => clicks++);
        var popup = new Canvas(new SceneObject("popup")) { Order = 1 };
        popup.Shade();
        // Adding 10 rather than 1 lets the total tell which button took the click: 10 then 11
        // means the popup first and the button behind it later.
        popup.Button("close", "", () => (clicks, popup.Object.IsLeaving) = (clicks + 10, true));
        popup.Object.IsLeaving = leaving;

        Host.Click(Pixel(0, 0));
        Assert.Equal(clicked, clicks);
        Host.Click(Pixel(3, 3));
        Assert.Equal(doubled, clicks);
        // Outlasts the double-click interval, so the next click counts as a new one and reaches
        // the button behind.
        Host.Wait(0.6f);
        Host.Click(Pixel(0, 0));
        Assert.Equal(later, clicks);

        Host.Click(Pixel(300, -200));
        Host.Step();
        Assert.True(Input.IsOverInterface);
    }

    [Fact]
    public void AButtonThatHidesItselfKeepsItsClickFromTheWorld()
    {
        Button button = canvas.Button("button", "", null);
        button.Clicked += button.Hide;
        Host.Tap(button);
        // The handler has already hidden the button, yet the frame of the release must still
        // belong to the interface, or the world would take the same click.
        Assert.True(Input.WentUp && Input.IsOverInterface);
        Host.Step();
        Assert.False(Input.IsOverInterface);
    }

    [Fact]
    public void AListScrollsWithinItsEndsAndADragIsNoClick()
    {
        var list = new ScrollView(canvas.Group("list", 200, 200), Axes.Vertical);
        // Ten rows of 50 make 500 in a view of 200, so the offset can reach 300 at most. At rest
        // the sixth row starts at 250, out of reach.
        list.Content.AsGrid(1, 200, 50, spacing: 0);
        Button[] rows = [.. Enumerable.Range(0, 10).Select(_ => list.Content.Button("row", "", () => clicks++))];
        Host.Step();
        Assert.False(HeadlessHost.CanTap(rows[5]));

        Host.Drag(Pixel(0, -80), Pixel(0, 20));
        Assert.Equal(100, list.Content.Y, tolerance: 20);
        Assert.Equal(0, clicks);
        Host.Scroll(Pixel(0, 0), -20);
        Host.Wait(2);
        Assert.Equal(300, list.Content.Y, 1);
        Host.Tap(rows[9]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AFieldEditsWholeCharactersUpToItsLength()
    {
        InputField field = canvas.Field("name", 300, maxLength: 5);
        Host.Type("lost");
        Host.Tap(field);
        // The middle character takes two UTF-16 units, and Backspace must remove both. That leaves
        // two characters with the caret between them, so only 123 of the digits fit within five;
        // Home and Delete then drop the first character.
        Host.Type("第𠮷师");
        Host.Press(Key.Left);
        Host.Press(Key.Backspace);
        Host.Type("12345");
        Host.Press(Key.Home);
        Host.Press(Key.Delete);
        Assert.Equal("123师", field.Text);
    }

    [Fact]
    public void AFieldKeepsItsCaretInSightAndLetsGoOfTheKeyboardWhenCovered()
    {
        InputField field = canvas.Field("code", 120, maxLength: 40);
        string typed = new('W', 32);
        Host.Tap(field);
        Host.Type(typed);
        Assert.True(field.Object.Bounds.Contains(field.Object.GetAll<Block>()[0].Object.Point));

        // Leaves an input-method composition unfinished when the dialog takes over; neither it nor
        // the later typing may remain in the text or the label.
        Host.Engine.Events.Compose("zhong");
        Host.Step();
        MsgDialog.Tell("On top");
        Host.Step();
        Host.Type("lost");
        Assert.Equal((typed, typed), (field.Text, field.Object.GetAll<Label>()[0].Text));
    }

    [Fact]
    public void TextWrapsThenShrinksThenOverflowsAndChinesePunctuationStaysWithItsWord()
    {
        // At 20 a character, 61 holds three to a line, and the comma may not begin one.
        Label chinese = canvas.Paragraph("一二三，四", 61, 200, 20);
        Assert.Equal(60, chinese.TextSize.X, tolerance: 1);
        // The two characters before a mark are most often one word, so they go down together; a particle may go alone.
        chinese.Text = "一二三，";
        Assert.Equal(60, chinese.TextSize.X, tolerance: 1);
        chinese.Text = "一二吗？";
        Assert.Equal(40, chinese.TextSize.X, tolerance: 1);

        Label line = canvas.Text("Twenty Armoured", 20);
        float natural = line.TextSize.X;
        Assert.False(line.Sized(natural * 0.8f, 30).Overflows);
        Assert.True(line.Sized(natural * 0.5f, 30).Overflows);
    }

    [Theory]
    [InlineData("一二三四五六七八九十。", 8, "the last character is not left alone before its full stop")]
    [InlineData("一二三四五六，七八九十", 7, "a comma close by takes the break")]
    [InlineData("一二三四五六七八九十十一", 9, "a break that leaves two on either side stays")]
    public void ChineseBreaksBetweenWordsOrAtPunctuationWhereItFits(string text, int widestLine, string because)
    {
        // Each character is as wide as the font is high, and the box holds nine and a half.
        Label paragraph = canvas.Paragraph(text, 190, 200, 20);
        // Nine of the eleven characters fit at most. The first case breaks 8 and 3, the second 7
        // and 4 after its comma, the third 9 and 2.
        Assert.True(Math.Abs(paragraph.TextSize.X - widestLine * 20) < 1, $"{because}: {paragraph.TextSize.X}");
    }

    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(0.55f, 2)]
    public void AWrappedWordIsBrokenOnlyWhereShrinkingCannotFitIt(float share, int lines)
    {
        const string Word = "MMMMMMMMMMMM";
        Vector2 natural = canvas.Text(Word, 20).TextSize;
        Label paragraph = canvas.Paragraph(Word, natural.X * share, 60, 20);

        Assert.False(paragraph.Overflows);
        // Rounding tells a shrunken line from a broken one: one line at 0.55 of its height would
        // still round to 1, so 2 proves a break.
        Assert.Equal(lines, Math.Round(paragraph.TextSize.Y / natural.Y));
    }
}
