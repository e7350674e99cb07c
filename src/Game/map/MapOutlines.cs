namespace Quillamander.Game;

/// <summary>
/// The outlines of the pin and of the buttons as they are drawn, which the pin is kept off: a box around the pin would take
/// a button's empty corner for a covered one.
/// </summary>
public static class MapOutlines
{
    /// <summary>The distance between the points at which two outlines are compared.</summary>
    const float Grain = 6;

    /// <summary>The pin's head, about the pointer's place: a disc, which bobs up and down.</summary>
    static readonly Vector2 HeadCentre = new(0, MapTemplates.PinSize.Y - MapTemplates.PinSize.X / 2 - MapTemplates.PinDrop);

    static readonly float HeadRadius = MapTemplates.PinWidth * 0.48f;

    /// <summary>The pin's point, below its head.</summary>
    static readonly Vector2 Point = new(0, -MapTemplates.PinDrop + MapTemplates.PinWidth * 0.04f);

    /// <summary>What a stage's button shows of its size: the stone's face and the wall under it, as a share of its box.</summary>
    static readonly Vector2 StoneRadii = new(0.47f, 0.35f);

    const float StoneTop = 0.04f, StoneFoot = -0.05f;

    /// <summary>What the chest shows of its box.</summary>
    static readonly Rect ChestFace = new(-0.44f, -0.4f, 0.88f, 0.75f);

    /// <summary>The box around the pin standing on a place.</summary>
    public static Rect PinBox(Vector2 place) =>
        new(place.X - HeadRadius, place.Y + Point.Y, 2 * HeadRadius, HeadCentre.Y + MapClips.BobHeight + HeadRadius - Point.Y);

    /// <summary>True when the pin, standing on a place and wherever it bobs to, covers any of a button's face.</summary>
    public static bool PinCovers(Vector2 place, LevelButton button, Vector2 buttonPlace)
    {
        var size = button.Node.Rect.Size;
        var pin = PinBox(place);
        var face = new Rect(buttonPlace - size / 2, size).Intersect(pin);
        for (float y = face.Y; y <= face.Max.Y; y += Grain)
        {
            for (float x = face.X; x <= face.Max.X; x += Grain)
            {
                var at = new Vector2(x, y);
                if (InPin(at - place) && OnFace(button.showOff, (at - buttonPlace) / size)) return true;
            }
        }
        return false;
    }

    static bool InPin(Vector2 at)
    {
        float head = Math.Clamp(at.Y, HeadCentre.Y, HeadCentre.Y + MapClips.BobHeight);
        if (Vector2.Distance(at, HeadCentre with { Y = head }) <= HeadRadius) return true;
        if (at.Y < Point.Y || at.Y > HeadCentre.Y) return false;
        return Math.Abs(at.X) <= HeadRadius * (at.Y - Point.Y) / (HeadCentre.Y - Point.Y);
    }

    /// <param name="at">A point in shares of the button's box, from its middle.</param>
    static bool OnFace(bool isChest, Vector2 at)
    {
        if (isChest) return ChestFace.Contains(at);
        static bool InStone(Vector2 at, float centre) =>
            Math.Pow(at.X / StoneRadii.X, 2) + Math.Pow((at.Y - centre) / StoneRadii.Y, 2) <= 1;
        return InStone(at, StoneTop) || InStone(at, StoneFoot) || (Math.Abs(at.X) <= StoneRadii.X && at.Y <= StoneTop && at.Y >= StoneFoot);
    }
}
