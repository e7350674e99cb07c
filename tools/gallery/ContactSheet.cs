/*
 * Groups the sprite names by folder and makes one gallery page for each group. Pages only pairs a
 * name with an action; the sprites are looked up when that action runs. Show then has Arrange
 * place them in cells and snaps one picture per sheet number. Heights count upwards, so the layout
 * starts near Screen.Height and works down, and a caption hangs below its cell's Min corner.
 */
namespace Quillamander.Dev;

/// <summary>Lays out the pictures of each art folder with their names, on as many sheets as they need.</summary>
static class ContactSheet
{
    const float Gap = 16;
    const float LeastSide = 156;
    const float MostHeight = 560;
    const float CaptionSize = 20;
    const float CaptionRoom = 30;

    static readonly Color Paper = Color.Hex("#B9C4CE");
    static readonly Color Mount = Color.Hex("#CBD4DC");
    static readonly Color Ink = Color.Hex("#3A2140");

    public static IEnumerable<(string Name, Action<Studio> Show)> Pages() =>
        from name in Sprite.AllNames
        group name by Path.GetDirectoryName(name)!.Replace(Path.DirectorySeparatorChar, '-') into folder
        select ($"Art.{folder.Key}", (Action<Studio>)(studio => Show(studio, $"art-{folder.Key}", folder.Select(Sprite.Named))));

    public static void Show(Studio studio, string name, IEnumerable<Sprite> sprites)
    {
        foreach (var sheet in Arrange(sprites).GroupBy(cell => cell.Sheet))
        {
            studio.Snap($"{name}-{sheet.Key}", list =>
            {
                list.Fill(Screen.Bounds, Paper);
                foreach (var (_, sprite, area) in sheet)
                {
                    list.Fill(area, Mount);
                    list.Draw(sprite, area, Color.White);
                    Caption(list, Path.GetFileName(sprite.Name), area);
                }
            });
        }
    }

    /// <summary>Writes one line under an area, small enough to fit its width.</summary>
    public static void Caption(DrawList list, string text, Rect area)
    {
        // The advances are for a size of 1, so width divided by their sum is the size that just
        // fits: 156 with a sum of 10 gives 15.6, while a sum of 5 would give 31.2 and is held to
        // 20.
        float size = MathF.Min(CaptionSize, MathF.Max(area.Width, LeastSide) / text.Sum(Font.Bold.Advance));
        var pen = area.Min - new Vector2(0, CaptionSize + 2);
        foreach (char letter in text)
        {
            list.DrawGlyph(Font.Bold, letter, pen, size, Ink);
            pen.X += Font.Bold.Advance(letter) * size;
        }
    }

    static List<(int Sheet, Sprite Sprite, Rect Area)> Arrange(IEnumerable<Sprite> sprites)
    {
        List<(int, Sprite, Rect)> cells = [];
        float left = Gap, top = Screen.Height - Gap, rowHeight = 0;
        int sheet = 1;
        // Sorting by shown height puts pictures of like height in one row, which wastes little
        // space.
        foreach (var sprite in sprites.OrderBy(sprite => ShownSize(sprite).Y))
        {
            var size = ShownSize(sprite);
            if (left + MathF.Max(size.X, LeastSide) + Gap > Screen.Width) (left, top, rowHeight) = (Gap, top - rowHeight, 0);
            // Tested after the row break, which lowers top; a taller picture can also force a new
            // sheet in the middle of a row.
            if (top < size.Y + CaptionRoom) (sheet, left, top, rowHeight) = (sheet + 1, Gap, Screen.Height - Gap, 0);
            cells.Add((sheet, sprite, new Rect(new Vector2(left, top - size.Y), size)));
            left += MathF.Max(size.X, LeastSide) + Gap;
            rowHeight = MathF.Max(rowHeight, size.Y + CaptionRoom + Gap);
        }
        return cells;
    }

    static Vector2 ShownSize(Sprite sprite)
    {
        // Each part of room is the scale at which that side fills its limit. A picture of 78 by 39
        // is doubled to 156 by 78, one of 200 by 200 keeps its size, and one 1120 high is at least
        // halved.
        var room = new Vector2(Screen.Width - 2 * Gap, MostHeight) / sprite.Size;
        float enlarged = MathF.Max(1, LeastSide / MathF.Max(sprite.Size.X, sprite.Size.Y));
        return sprite.Size * MathF.Min(enlarged, MathF.Min(room.X, room.Y));
    }
}
