namespace Quillamander.Game;

/// <summary>
/// Shows the text of an id on its node's label, in the interface or in the world, and follows changes of language.
/// </summary>
public sealed class LocalizationUIElement : Component
{
    /// <summary>The text to show; with none, the label keeps whatever it is given.</summary>
    public Loc.ID id;

    /// <summary>Groups the digits of whatever is set. For plain digits only: it would tear "1.23K" apart.</summary>
    public bool isANumber;

    int currentLang;
    object? formatValue;

    public string text
    {
        get => Label.Text;
        set => Label.Text = isANumber ? Tools.addNumberSpacing(value) : value;
    }

    public float fontSize
    {
        get => Label.FontSize;
        set => Label.FontSize = value;
    }

    public Align alignment
    {
        get => Label.Align;
        set => Label.Align = value;
    }

    public Color color
    {
        get => Label.Color;
        set => Label.Color = value;
    }

    public Material? material
    {
        get => Label.Material;
        set => Label.Material = value;
    }

    IText Label => Node.Require<IText>();

    /// <summary>Brings every label of the world up to date after the player has changed the language.</summary>
    public static void RefreshAll() => World.Current.FindAll<LocalizationUIElement>().ForEach(element => element.refresh());

    public void SetText(string text) => this.text = text;

    /// <summary>Changes to the text of another id, which then follows the language in its turn.</summary>
    public void Show(Loc.ID shown) => Show(shown, null);

    /// <summary>As the one with a value, for a text with two, as "Round {0} of {1}".</summary>
    public void Show(Loc.ID shown, object first, object second) => Show(shown, new[] { first, second });

    /// <summary>Changes to the text of an id with a value set into it, as "Tour {0}", which follows the language as well.</summary>
    public void Show(Loc.ID shown, object? value)
    {
        id = shown;
        formatValue = value;
        refresh(force: true);
    }

    /// <summary>
    /// Reads the text of <see cref="id"/> again if the language has changed since it was shown, or if forced to.
    /// </summary>
    public void refresh(bool force = false)
    {
        if (Loc.instance is not { } table || (table.loadedLang == currentLang && !force)) return;
        currentLang = table.loadedLang;
        if (id == Loc.ID.loc_none) return;
        Label.Text = formatValue switch
        {
            null => Loc.getString(id),
            object[] values => Loc.Format(id, values),
            _ => Loc.Format(id, formatValue),
        };
    }

    protected override void OnEnable() => refresh(force: true);

    protected override void OnFirstFrame() => refresh();
}
