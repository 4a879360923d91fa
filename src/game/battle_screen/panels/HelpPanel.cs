/*
 * Builds the manual once, in its constructor: a card with title, scene and text for each teaching
 * page, three to a row, and a line on moving the map below them.
 */
namespace tvl.UI;

/// <summary>Every teaching page at a glance, and how to move about the map.</summary>
public sealed class HelpPanel : BattlePanel
{
    const float CardWidth = 288, CardHeight = 196;

    public HelpPanel(INode canvas, Action onClose)
        : base(canvas, "helpPanel", root => root.Window("bg", T("Field manual", "作战手册"), 920, 500, onClose))
    {
        SceneObject cards = Bg.Group("cards", 890).Pin(Anchors.Top, 0, -Kit.TitleHeight - 2);
        cards.AsGrid(3, CardWidth, CardHeight, 6);
        foreach (TeachPage page in TeachPages.All())
        {
            Image card = cards.Well(CardWidth, CardHeight);
            card.Title(page.Title, 16).Tinted(Theme.Brass).Sized(CardWidth - 20, 22).At(0, 82);
            // The scene is laid out at 90 a tile, so its three tiles take about 194 of the card's
            // 288 at this scale.
            card.Illustrate(page, 0.72f).At(0, 30);
            card.Paragraph(page.Text, CardWidth - 22, 80, 14).At(0, -53);
        }
        Bg.Text(T("Drag the map to look around, and turn the wheel to zoom.", "拖动地图可移动视野，滚动滚轮可缩放。"), 16)
            .Tinted(Theme.Secondary).Sized(860, 22).Pin(Anchors.Bottom, 0, 13);
    }
}
