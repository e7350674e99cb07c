namespace Quillamander.Engine;

/// <summary>One number of one node, as a clip reads and writes it.</summary>
sealed class Dial
{
    readonly Node node;
    readonly Property property;
    readonly Action<Node, float>? setter;
    readonly Visual? visual;
    readonly FadeGroup? group;
    float written;
    float restingPlace;
    float placedAt = float.NaN;

    public Dial(Node node, Property property, Action<Node, float>? setter)
    {
        (this.node, this.property, this.setter) = (node, property, setter);
        if (property is not (Property.Red or Property.Green or Property.Blue or Property.Alpha)) return;
        visual = node.Get<SortingGroup>() ?? node.Get<Visual>();
        if (property == Property.Alpha) group = node.Get<FadeGroup>() ?? (FadesAsGroup ? node.Add<FadeGroup>() : null);
        if (visual == null && group == null) throw new InvalidOperationException($"{node} has no colour for a clip to drive.");
    }

    /// <summary>
    /// The value that an additive clip measures from, or none where it replaces what lies beneath like any other.
    /// </summary>
    public float? Neutral => property switch
    {
        Property.OffsetX or Property.OffsetY or Property.Angle => 0,
        Property.ScaleX or Property.ScaleY => 1,
        _ => null,
    };

    /// <summary>The working figures of the <see cref="PoseMixer"/> that owns this dial.</summary>
    public (float Resting, float Sum, float Pending, bool IsHeld, bool IsDriven) Mix;

    bool FadesAsGroup => node.HasRect && (visual == null || node.Children.Count > 0);

    /// <summary>The axis of a position, an offset, a scale or a size.</summary>
    int Axis => property is Property.Y or Property.OffsetY or Property.ScaleY or Property.Height ? 1 : 0;

    float Place
    {
        get => node.HasRect ? node.Rect.AnchoredPosition[Axis] : node.LocalPosition[Axis];
        set
        {
            if (node.HasRect) node.Rect.AnchoredPosition = node.Rect.AnchoredPosition.WithElement(Axis, value);
            else node.LocalPosition = node.LocalPosition.WithElement(Axis, value);
        }
    }

    /// <summary>The offset in force. Once other code has moved the node, that is its new resting place.</summary>
    float Offset => Place == placedAt ? written : 0;

    public float Read() => property switch
    {
        Property.X or Property.Y => Place,
        Property.OffsetX or Property.OffsetY => Offset,
        Property.ScaleX or Property.ScaleY => node.LocalScale[Axis],
        Property.Width or Property.Height => node.Rect.Size[Axis],
        Property.Angle => node.Angle,
        Property.Red => visual!.Color.R,
        Property.Green => visual!.Color.G,
        Property.Blue => visual!.Color.B,
        Property.Alpha => group?.Alpha ?? visual!.Color.A,
        Property.Visible => node.Active ? 1 : 0,
        _ => written,
    };

    public void Write(float value)
    {
        if (!node.IsAlive()) return;
        switch (property)
        {
            case Property.X or Property.Y: Place = value; break;
            case Property.OffsetX or Property.OffsetY: Shift(value); break;
            case Property.ScaleX or Property.ScaleY: node.LocalScale = node.LocalScale.WithElement(Axis, value); break;
            case Property.Width or Property.Height: node.Rect.Size = node.Rect.Size.WithElement(Axis, value); break;
            case Property.Angle: node.Angle = value; break;
            case Property.Red: visual!.Color = visual.Color with { R = value }; break;
            case Property.Green: visual!.Color = visual.Color with { G = value }; break;
            case Property.Blue: visual!.Color = visual.Color with { B = value }; break;
            case Property.Alpha when group != null: group.Alpha = value; break;
            case Property.Alpha: visual!.Color = visual.Color.WithAlpha(value); break;
            case Property.Visible: node.Active = value >= 0.5f; break;
            default: setter!(node, value); break;
        }
        written = value;
    }

    /// <summary>Whether this is the switch of the given node.</summary>
    public bool Shows(Node other) => property == Property.Visible && node == other;

    void Shift(float offset)
    {
        if (Place != placedAt) restingPlace = Place;
        Place = placedAt = restingPlace + offset;
    }
}
