/*
 * Turns board text into a checked Level. Load maps a name to a file, and Parse has Read sort the
 * lines into rope, spawners and grid rows; ReadCell then makes one SquareBlock from each word of
 * the grid, and LevelChecks.Verify judges the result. Spawner lines go to SpawnerLine, which calls
 * back to ReadShot and Number. These steps throw FormatException, and Parse turns it into a
 * ContentException with the file path.
 */
using System.Globalization;
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>Reads a board layout from its character grid; <c>content/data/boards/README.md</c> has the legend.</summary>
public static class LevelFile
{
    const string Folder = "data/boards/";
    const string Extension = ".board";
    /// <summary>
    /// A mark's position is its offset from the first enum value in ReadPiece, so this string and
    /// TypeMarks must keep the order of GLOBALTYPE.
    /// </summary>
    const string ColorMarks = "RYPBGOW";
    const string TypeMarks = "|=*!^%";

    /// <summary>
    /// Looked up before the piece marks, so no key may also be one of those. Case matters: g is a
    /// layer, G a colour.
    /// </summary>
    static readonly Dictionary<char, SquareType> LayerMarks = new()
    {
        ['g'] = SquareType.GRASS,
        ['v'] = SquareType.WIREBLOCK,
        ['f'] = SquareType.FLOWERBED,
        ['x'] = SquareType.UNDESTROYABLE,
        ['c'] = SquareType.REWARD,
        ['t'] = SquareType.THRIVING,
        ['s'] = SquareType.SAND,
        ['l'] = SquareType.LARGE_HIDING,
        ['m'] = SquareType.SMALL_HIDING,
        ['h'] = SquareType.HAY,
    };

    /// <summary>The layout of that name, or none. Names may come from the server, so only plain ones reach the disk.</summary>
    public static Level? Load(string name)
    {
        // A dot is refused too, so a name with .. cannot lead out of the folder.
        if (!name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '/') || name.StartsWith('/'))
            return null;
        // The lower-case form also becomes the level's name.
        name = name.ToLowerInvariant();
        string path = Folder + name + Extension;
        return Content.Exists(path) ? Parse(name, Content.Text(path)) : null;
    }

    /// <summary>Reads and checks a layout; a fault is reported with the file and the line or cell.</summary>
    public static Level Parse(string name, string text)
    {
        try
        {
            var level = Read(text);
            level.name = name;
            LevelChecks.Verify(level);
            return level;
        }
        catch (FormatException fault)
        {
            throw new ContentException(Folder + name + Extension, fault.Message);
        }
    }

    static Level Read(string text)
    {
        var level = new Level();
        var grid = new List<string[]>();
        var spawners = new Dictionary<string, Square.ObstacleSpawner>();
        foreach (string line in text.Split('\n'))
        {
            // Text after # is dropped. Splitting on white space also removes the carriage return
            // of Windows line ends.
            string[] words = line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // A repeated rope line, or a second spawner line with the same id, replaces the
            // earlier one.
            if (words is ["rope", var row]) level.targetRow = Number(row, "rope");
            else if (words is ["spawner", var id, .. var settings]) spawners[id] = SpawnerLine.Read(id, settings);
            else if (words.Length > 0) grid.Add(words);
        }

        level.rows = grid.Count;
        level.cols = grid.Count > 0 ? grid[0].Length : 0;
        int ragged = grid.FindIndex(cells => cells.Length != level.cols);
        // Level.At computes an index from cols, so the rows must be equally long. The row number
        // counts grid rows from 0, not lines of the file.
        if (ragged >= 0) throw new FormatException($"row {ragged} has {grid[ragged].Length} cells, but row 0 has {level.cols}");
        // Cells are read after the last line, so a spawner may be described below the grid that
        // uses it.
        level.squares = [.. grid.SelectMany((cells, row) => cells.Select((cell, col) => ReadCell(cell, col, row, spawners)))];
        return level;
    }

    static SquareBlock ReadCell(string marks, int col, int row, Dictionary<string, Square.ObstacleSpawner> spawners)
    {
        var block = new SquareBlock(col, row);
        if (marks == "-") block.baseLayer = SquareType.NONE;
        if (marks is "-" or ".") return block;

        for (int i = 0; i < marks.Length; i++)
        {
            char mark = marks[i], next = i + 1 < marks.Length ? marks[i + 1] : ' ';
            if (LayerMarks.TryGetValue(mark, out var layer))
            {
                // Digits 1 to 9 become durability 0 to 8: h3 is hay with 2, and h alone equals h1.
                bool counted = next is >= '1' and <= '9';
                AddLayer(block, layer, counted ? marks[++i] - '1' : 0);
            }
            else if (mark == '@')
            {
                // Each cell gets its own copy, so cells with the same spawner id share no state.
                // The id is @ and one character, which the extra step of i skips.
                block.spawner = spawners.TryGetValue($"@{next}", out var spawner)
                    ? ObjectCopier.Clone(spawner)
                    : throw LevelChecks.Fault(block, $"no line describes the spawner @{next}");
                AddLayer(block, SquareType.SPAWNER, 0);
                i++;
            }
            else if (!ReadPiece(block, mark)) throw LevelChecks.Fault(block, $"'{mark}' in \"{marks}\" is not in the legend");
        }
        return block;
    }

    /// <summary>
    /// The first layer fills obstacle and the second baseLayer: h2g gives hay with durability 1 as
    /// the obstacle and grass as the base.
    /// </summary>
    static void AddLayer(SquareBlock block, SquareType layer, int durability)
    {
        if (block.Has(layer)) throw LevelChecks.Fault(block, $"{layer} is there twice");
        if (block.obstacle == SquareType.NONE) (block.obstacle, block.durability) = (layer, durability);
        else if (block.baseLayer == SquareType.EMPTY) (block.baseLayer, block.baseLayerDurability) = (layer, durability);
        else throw LevelChecks.Fault(block, "a cell holds at most two layers");
    }

    static bool ReadPiece(SquareBlock block, char mark)
    {
        // Colour and type marks set separate fields and so combine: R| is a red vertical striped
        // piece. P has index 2 and gives BLOCK_COLOR_RED + 2.
        if (mark == '_') block.noItem = true;
        else if (mark == 'I') (block.color, block.itemType) = (INGREDIENT_1, ITEMTYPE_INGREDIENT);
        else if (ColorMarks.Contains(mark)) block.color = BLOCK_COLOR_RED + ColorMarks.IndexOf(mark);
        else if (TypeMarks.Contains(mark)) block.itemType = ITEMTYPE_VERTICAL_STRIPED + TypeMarks.IndexOf(mark);
        else return false;
        return true;
    }

    /// <summary>
    /// Takes digits only: a sign, a separator, white space or a value too large for an int throws.
    /// </summary>
    internal static int Number(string text, string field) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException($"{field}: \"{text}\" is not a whole number");

    /// <summary>Reads the marks of one cell as the thing that a spawner shoots.</summary>
    internal static SquareBlock ReadShot(string marks) => ReadCell(marks, 0, 0, []);
}
