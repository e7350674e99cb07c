namespace Quillamander.Game;

// Buttons. Each has a size of its own and stands in the middle of its parent until it is placed.
public static partial class Kit
{
    public const float ButtonWidth = 380;
    public const float ButtonHeight = 132;

    /// <summary>The lip and shadow under a button's face, which its content keeps clear of.</summary>
    const float Lip = 22;

    /// <summary>Makes any picture a button.</summary>
    public static KitButton Pressable(this Image face) =>
        face.Node.Add(new KitButton { Button = face.Node.Add(new Button { Target = face }) });

    /// <summary>A glossy button with a label.</summary>
    public static KitButton Button(
        this SceneObject parent, Loc.ID label, Hue hue = Hue.Green, float width = ButtonWidth, float height = ButtonHeight)
    {
        var button = parent.Face(hue, width, height);
        button.Label = button.Heading(label).Stretch(Space.M, Space.XS, Space.M, Lip);
        return button;
    }

    /// <summary>A glossy button with an icon before its label.</summary>
    public static KitButton IconButton(
        this SceneObject parent, ResLoad.MenuImage icon, Loc.ID label, Hue hue = Hue.Green,
        float width = ButtonWidth, float height = ButtonHeight)
    {
        var button = parent.Face(hue, width, height);
        (button.Icon, button.Label) = button.Box().Stretch(0, Space.XS, 0, Lip).IconAndText(icon, label, height * 0.56f);
        return button;
    }

    /// <summary>A button that shows a currency and an amount, under a small label if it is given one.</summary>
    public static KitButton PriceButton(
        this SceneObject parent, ResLoad.MenuImage currency, Loc.ID? label = null, Hue hue = Hue.Green,
        float width = 270, float height = ButtonHeight)
    {
        const float LabelHeight = 40;
        var button = parent.Face(hue, width, height);
        if (label is { } id) button.Label = button.Heading(id).Points(32).OneLine().Top(LabelHeight, 12, Space.S, Space.S);
        var line = button.Box().Stretch(0, label == null ? Space.XS : LabelHeight + 10, 0, Lip);
        (button.Icon, button.Price) = line.IconAndText(currency, default, label == null ? 60 : 48);
        button.Price.Points(label == null ? 44 : 38);
        return button;
    }

    public static KitButton RoundButton(this SceneObject parent, Glyph glyph, Hue hue = Hue.Sky, float side = 112) =>
        parent.RoundButton(KitArt.Icon(glyph), hue, side, iconShare: 0.56f);

    public static KitButton RoundButton(this SceneObject parent, Sprite? icon, Hue hue, float side, float iconShare = 0.7f)
    {
        var button = parent.Picture(KitArt.Round(hue)).Sized(side).Named("Button").Pressable();
        float margin = (1 - iconShare) / 2, lift = 0.04f;
        button.Icon = button.Picture(icon).Named("Icon");
        button.Icon.Node.Rect.Set(new(margin, margin + lift), new(1 - margin, 1 - margin + lift), new(0.5f), default, default);
        return button;
    }

    /// <summary>The coral cross on the upper right corner of its parent.</summary>
    public static KitButton CloseButton(this SceneObject parent) =>
        parent.RoundButton(Glyph.Close, Hue.Coral).Place(Align.TopRight, 14, 26).Pivot().Named("Close");

    /// <summary>Makes a button sound and call a method: for the few buttons that send no command.</summary>
    public static KitButton OnClick(this KitButton button, Action action)
    {
        button.Button.Clicked += static () => AudioSystem.instance?.playEffectClip(ResLoad.AudioEffectClips.Button_click, false);
        button.Button.Clicked += action;
        return button;
    }

    /// <summary>A row of tabs that share its width. Stand it on the upper edge of a well or a window.</summary>
    public static TabStrip Tabs(this SceneObject parent) => parent.Row(Space.XS).Named("Tabs").Top(110)
        .Set(row => row.SharesLength = row.FillsBreadth = true).Node.Add<TabStrip>();

    /// <summary>The next tab of a strip, with a label, an icon or both.</summary>
    public static KitButton Tab(this TabStrip strip, Loc.ID label, ResLoad.MenuImage icon = ResLoad.MenuImage.NONE)
    {
        const float IconSide = 80;
        var tab = strip.Surface(KitArt.Tab(isSelected: strip.Tabs.Count == 0), "Tab").Pressable();
        bool hasIcon = icon != ResLoad.MenuImage.NONE;
        tab.Button.Sinks = false;
        tab.Icon = tab.Icon(icon, IconSide);
        if (label != Loc.ID.loc_none) tab.Icon.Place(Align.Left, Space.S);
        tab.Label = tab.Heading(label).Points(38).Stretch(Space.S + (hasIcon ? IconSide : 0), Space.XS, Space.S, Space.XS);
        strip.Tabs.Add(tab);
        return tab;
    }

    static KitButton Face(this SceneObject parent, Hue hue, float width, float height) =>
        parent.Surface(KitArt.Button(hue), "Button").Sized(width, height).Pressable();

    /// <summary>Centres an icon and a text together, or the text alone while the icon is hidden.</summary>
    static (Image, LocalizationUIElement) IconAndText(this Node box, ResLoad.MenuImage icon, Loc.ID id, float iconSide)
    {
        var row = box.Row(Space.XS + 2);
        float room = box.Rect.Width - iconSide - row.Spacing - Space.L;
        return (row.Icon(icon, iconSide), row.Heading(id).Sized(room, box.Rect.Height).FitWidth(room));
    }
}
