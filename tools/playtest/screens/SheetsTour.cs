/*
 * Lays the game's texture files out in captioned grids, so that they can be checked at a glance.
 * Take gathers the paths of a sheet's folders through PicturesIn, cuts them into pages of columns
 * times rows, and shows each as a Page, which is destroyed once photographed.
 */
namespace Vantorq.Playtest;

/// <summary>Contact sheets: every picture of some folders side by side, over as many pages as they need.</summary>
sealed class SheetsTour : IScreenTour
{
    const float CaptionHeight = 14;

    static readonly (string Name, int Columns, int Rows, string[] Folders)[] Sheets =
    [
        ("units", 8, 5, ["pieces", "buildings"]),
        ("portraits", 8, 3, ["UI/portrait", "battle/portrait"]),
        ("icons", 12, 7, ["icon", "flags", "board", "battle", "UI/battle", "UI/skill", "UI/tech", "UI/troop", "UI/diary", "UI/mission"]),
        ("shop", 8, 6, ["UI/shop"]),
        ("levels", 5, 5, ["levels"]),
    ];

    public void Take(HeadlessHost host, Studio studio)
    {
        // Pictures hold no text, so one language shows them all.
        if (Language.IsChinese)
            return;
        foreach ((string name, int columns, int rows, string[] folders) in Sheets)
        {
            // The folders of a sheet run on without a break, so a page can hold the end of one and
            // the start of the next. At 8 by 5, 41 pictures make two pages, the second with a
            // single picture.
            foreach ((int number, string[] paths) in folders.SelectMany(PicturesIn).Chunk(columns * rows).Index())
            {
                var page = new Page(paths, columns, rows);
                studio.Shoot($"sheet-{name}-{number + 1}", settle: 0.1f);
                page.Destroy();
            }
        }
    }

    /// <summary>
    /// Sorted by name, as the file system promises no order and the pages should not change between
    /// runs.
    /// </summary>
    static IEnumerable<string> PicturesIn(string folder) =>
        Directory.GetFiles(Path.Combine(App.DataFolder, "texture", folder), "*" + Picture.Extension)
            .Select(file => $"texture/{folder}/{Path.GetFileNameWithoutExtension(file)}").Order();

    sealed class Page : BaseUI
    {
        public Page(string[] paths, int columns, int rows) : base("sheet")
        {
            Canvas.Shade().Color = Color.Hex(0x4a5250);
            Vector2 cell = new Vector2(952, 532) / new Vector2(columns, rows);
            foreach ((int index, string path) in paths.Index())
            {
                // Positions count from the middle of the page, with y upwards. At 8 by 5 a cell is
                // 119 by 106.4, so index 0 lies at -416.5 and 212.8, the top left. The row comes
                // from whole-number division.
                SceneObject frame = Canvas.Group("cell", cell.X, cell.Y)
                    .At((index % columns - (columns - 1) / 2f) * cell.X, ((rows - 1) / 2f - index / columns) * cell.Y);
                frame.Picture("picture", path).Sized(cell.X - 6, cell.Y - CaptionHeight - 4).At(0, CaptionHeight / 2);
                frame.Text(Path.GetFileName(path), 9).Sized(cell.X, CaptionHeight).Pin(Anchors.Bottom);
            }
        }
    }
}
