/*
 * Builds one ObstacleSpawner from the words of a spawner line. Read sets defaults, has Apply
 * handle each name=value word in turn, and then checks that something is shot. The result serves
 * as a template, which LevelFile clones into each cell that names its id.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Reads the <c>name=value</c> settings on a layout's spawner line.</summary>
static class SpawnerLine
{
    public static Square.ObstacleSpawner Read(string id, string[] settings)
    {
        // This word alone gives a spawner with its own defaults and skips the check for shoots.
        if (settings is ["surprise"]) return new Square.ObstacleSpawner();
        var spawner = new Square.ObstacleSpawner { amount = 1, baseCooldown = 1 };
        try
        {
            foreach (string setting in settings) Apply(spawner, setting);
            if (spawner.squareType == SquareType.NONE) throw new FormatException("shoots is missing");
        }
        catch (FormatException fault)
        {
            // Adds the id, which the inner message lacks.
            throw new FormatException($"spawner {id}: {fault.Message}");
        }
        // Copied after the loop, when an "every" setting has been applied wherever it stood.
        spawner.cooldown = spawner.baseCooldown;
        return spawner;
    }

    static void Apply(Square.ObstacleSpawner spawner, string setting)
    {
        // Only the first = splits, because = is also a piece mark: shoots=R= gives the value R=.
        if (setting.Split('=', 2) is not [var name, var value]) throw new FormatException($"\"{setting}\" is not name=value");
        switch (name)
        {
            case "shoots": SetShot(spawner, LevelFile.ReadShot(value)); break;
            // An amount of 0 is raised to 1.
            case "amount": spawner.amount = Math.Max(1, LevelFile.Number(value, name)); break;
            case "every": spawner.baseCooldown = LevelFile.Number(value, name); break;
            case "delay": spawner.delay = LevelFile.Number(value, name); break;
            case "hides": spawner.flowerAmount = LevelFile.Number(value, name); break;
            case "counts" when value == "moves": spawner.spawnAutomatically = true; break;
            case "counts" when value == "hits": spawner.hitConnected = true; break;
            case "counts" when value == "clears": spawner.clearConnected = true; break;
            case "aim" when value == "random": spawner.random = true; break;
            case "aim" when value == "row": spawner.horizontal = true; break;
            case "aim" when value == "column": spawner.vertical = true; break;
            case "aim" when value == "around": spawner.around = true; break;
            // The text has the column first, but SquarePosition takes the row first: at=3,5 is
            // column 3, row 5. Each further "at" adds a cell.
            case "at" when value.Split(',') is [var col, var row]:
                spawner.selected = true;
                spawner.selectedSquares.Add(new Square.SquarePosition(LevelFile.Number(row, name), LevelFile.Number(col, name)));
                break;
            default: throw new FormatException($"\"{setting}\" is not in the legend");
        }
    }

    static void SetShot(Square.ObstacleSpawner spawner, SquareBlock shot)
    {
        // A layer wins over a piece in the same shot. For a piece squareType becomes EMPTY, which
        // is not NONE and so passes the check in Read.
        if (shot.obstacle != SquareType.NONE)
        {
            (spawner.squareType, spawner.durability) = (shot.obstacle, shot.durability);
            return;
        }
        spawner.squareType = SquareType.EMPTY;
        spawner.color = shot.color;
        spawner.itemType = shot.itemType;
    }
}
