using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The tour's chest in its several parts, and the other props of an ascension.</summary>
public static class ChestTemplates
{
    const float LargeChest = 1.15f;
    const float MedalSize = 150;
    const float CardsRise = 200;

    public static readonly Template StarLevelAnim = new("Prefabs/GUI/StarLevelAnim", root => Figure(root.Sized(0), 1));

    public static readonly Template Ascend = new("Prefabs/GUI/AscendChest", root =>
    {
        var chest = root.Sized(0).NoHits().Add<AscendChest>();
        root.Rays(1100).Playing(MapClips.Turn);
        chest.figure = Figure(root.Box("Figure").Sized(0), LargeChest);
        chest.markReceiver = root.Box("MarkReceiver").Place(Align.Center, -70, 30, 0, 0);
        chest.coinReceiver = root.Box("CoinReceiver").Place(Align.Center, 50, 30, 0, 0);
        chest.upgradeReceiver = root.Box("UpgradeReceiver").Place(Align.Center, 0, 30, 0, 0);
        chest.clips = root.Add<ClipPlayer>().With(ChestClips.Entrance(chest));

        var medals = root.Row(Space.XL).Place(Align.Center, 0, -350, 800, MedalSize).Node;
        chest.markMedal = AddMedal(chest, medals, MenuImage.Green_Checkmark, ChestClips.HitNote, ChestClips.LightNote).Hidden();
        chest.marksLeft = chest.markMedal.Number().Points(56).Bottom(70, -40);
        AddMedal(chest, medals, MenuImage.Coin, ChestClips.HitCoin, ChestClips.LightCoin);
        AddMedal(chest, medals, MenuImage.Button_ScoreTab, ChestClips.HitAttribute, ChestClips.LightAttribute);
    });

    public static readonly Template BottomPanelFake = new("Prefabs/GUI/BottomPanelFake", root =>
    {
        root.Sized(0).NoHits().Add<ClipPlayer>().With(MapClips.BarEntrance, MapClips.BarDisappear, MapClips.BarSpit);
        root.Plank().Sized(Screen.Width + 2 * Space.XL, 320);
        root.RoundButton(KitArt.Menu(MenuImage.Button_ScoreTab), Hue.Green, 210).Place(Align.Center, 0, 130)
            .Named(MapClips.BarButton);
    });

    public static readonly Template Button = new("Prefabs/GUI/MysteryChestButton", root =>
    {
        var chest = root.Sized(Screen.Width, Screen.Height).Command(Loc.ID.event_open_mystery_chest).Add<MysteryChestButton>();
        root.Add<AscendChestReceiver>();
        chest.body = root.Box("Chest").Sized(0);
        var light = chest.body.Box("Light").Sized(0);
        light.Rays(1100).Playing(MapClips.Turn);
        chest.figure = Figure(chest.body.Box("Figure").Sized(0), LargeChest);
        // The cards stand between the chest and the map's title, whose tour line the "New!" over a card would cover.
        chest.cardHolder = root.Box("Cards").Place(Align.Center, 0, CardsRise, 0, 0).NoHits();
        chest.cardHolder.LocalScale = new Vector3(1.6f, 1.6f, 1);

        // Once the chest gives cards, a tap anywhere asks for the next.
        var prompt = root.Sheet(Color.Clear).Named("Prompt").Hidden();
        prompt.Heading(Loc.ID.ui_text_tap_to_continue).Bottom(80, 170).Playing(MapClips.Bob);
        chest.clips = root.Add<ClipPlayer>().With(ChestClips.Giving(chest, light, prompt.Node));
    });

    /// <summary>A closed chest on an interface node, about 400 units wide at size 1.</summary>
    public static Rig Figure(Node node, float size) => node.Add<Rig>().Assemble("map/chest", size).With(ChestClips.Figure);

    /// <summary>A grey picture under the chest, which lights up once all of its kind has been given.</summary>
    static Node AddMedal(AscendChest chest, Node row, MenuImage image, string hit, string light)
    {
        var place = row.Box($"{image}").Sized(MedalSize);
        var glow = place.Glow(2 * MedalSize).Set(shine => shine.Node.LocalScale = Vector3.Zero);
        var medal = place.Icon(image, MedalSize).Set(icon => icon.Material = Material.Grey);
        chest.clips.With(ChestClips.Hit(hit, medal.Node), ChestClips.Light(light, medal, glow));
        return place;
    }
}
