/*
 * Builds the bar under the board and returns the script that runs it. Add lays five tiles in
 * numbered places from left to right, then builds two hidden layers over them: the pouch with the
 * skill buttons and the drawer with the menu's destinations. Tile, LockedUntil and Padlock are the
 * shared pieces, and the nodes end up in fields of BottomPanelScript, which needs them to switch
 * between the layers. Both layers animate themselves in through clips set to play automatically.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The bar under the board: five places, which the drawer and the pouch take over in turn.</summary>
public static class BottomBarTemplate
{
    /// <summary>
    /// HudOverlays also uses this height to keep its banner clear of the bar.
    /// </summary>
    public const float Height = 180;

    /// <summary>
    /// The distance between the centres of neighbouring places. A tile is narrower than this by
    /// Space.XS, which leaves the gap.
    /// </summary>
    const float Pitch = 210;
    const float SkillSide = 148, SkillPitch = 162;

    public static BottomPanelScript Add(Node canvas)
    {
        var root = canvas.Box("BottomBar").Bottom(Height);
        root.Picture("hud/bar").Place(Align.Bottom);
        var bar = root.Add<BottomPanelScript>();

        // Tutorials hide these two through parents of their own, apart from the bar's own showing and hiding.
        var (menuHolder, upgradesHolder) = (root.Box("MenuHolder"), root.Box("UpgradesHolder"));
        // The checker sits on the root and not on the holder, so hiding the holder does not hide
        // the checker with it.
        root.Add(new PlayerLevelChecker
        {
            playerLevelNeeded = UnlockLevels.Menu,
            disableType = PlayerLevelChecker.DisableType.HIDE,
            gameObjectToDisable = menuHolder,
        });
        bar.menuButton = Tile(menuHolder, 0, Sprite.Named("hud/menu"), Loc.ID.ui_text_menu, Hue.Sky)
            .Command(Loc.ID.button_menu).TutorialTarget().Node;
        // LockedUntil already returns the node, so chains that end with it need no .Node.
        bar.missionsButton = Tile(root, 1, KitArt.Menu(MenuImage.Mission_Challenges), Loc.ID.ui_text_missions, Hue.Sky)
            .Opens(GUIPANEL.MissionsPanel).TutorialTarget().Counts(Loc.ID.event_player_task_ready_to_be_claimed)
            .LockedUntil(UnlockLevels.Missions);
        var shoe = KitArt.Menu(MenuImage.Mission_UpgradeDancePowers);
        bar.skillsButton = Tile(upgradesHolder, 2, shoe, Loc.ID.ui_text_bar_upgrades, Hue.Green)
            .Opens(GUIPANEL.SkillsPanel).TutorialTarget().Counts(Loc.ID.event_total_upgrades_available).Node;
        bar.shopButton = Tile(root, 3, KitArt.Menu(MenuImage.Button_ShopTab), Loc.ID.ui_text_shop, Hue.Sky)
            .Opens(GUIPANEL.ShopPanel).TutorialTarget().Alerts(Loc.ID.event_new_vendor_items_available)
            .LockedUntil(UnlockLevels.Shop);
        bar.imgPremiumSack = Tile(root, 4, Sprite.Named("hud/pouch"), Loc.ID.ui_text_pouch, Hue.Plum)
            .Command(Loc.ID.button_skill_pouch).TutorialTarget().Counts(Loc.ID.event_skill_ready_for_use)
            .LockedUntil(UnlockLevels.Skills);

        // Both layers are built after the tiles so that they are drawn over them.
        Pouch(root, bar);
        Drawer(root, bar);
        return bar;
    }

    static void Pouch(Node root, BottomPanelScript bar)
    {
        // The right margin of one place leaves the pouch tile uncovered. With the pivot on the
        // right, the opening clip widens the pouch leftwards from that tile.
        bar.skillsRect = root.Box("Pouch").Stretch(Space.XS, Space.M, Pitch + Space.S, 0).Pivot(Align.Right).Hidden();
        bar.skillsRect.Add<ClipPlayer>().With(new Clip("Open").Stretch((0, 0.3, 1), (0.2, 1, 1, Ease.Back))
            .Alpha((0, 0), (0.1, 1))).AutoPlay();
        // Makes one button for each skill in the upgrades asset, and the spread expression builds
        // them at once. Buttons are centred for five skills: indices 0 to 4 land at -324, -162, 0,
        // 162 and 324, while a sixth would stand off centre at 486.
        bar.skillButtons = [.. ResLoad.instance.upgradesAsset.skills.Select((skill, index) =>
        {
            var place =
                bar.skillsRect.Surface(null, "Skill").Place(Align.Center, (index - 2) * SkillPitch, 0, SkillSide, SkillSide);
            // Initializers run from top to bottom, so the glow is created first and lies under the
            // face, and the cooldown number lies on top.
            var button = new SkillButton
            {
                marker = place.Glow(240).Hidden().Node,
                face = place.Picture(skill.getUpgradeImage()).Stretch(),
                cooldownText = place.Number().Points(34).Bottom(44, 4, -Space.XS, -Space.XS),
            };
            place.Node.Add(new Button { Target = button.face });
            // The command is bound before the padlock is made, because Padlock requires a
            // MouseDownMethodCall on the node. The index sent with the command tells which skill
            // was pressed.
            Padlock(place.Command(Loc.ID.button_select_skill, index).TutorialTarget().Node, skill.skillValues.unlocksAtLevel);
            return place.Node.Add(button);
        })];
    }

    static void Drawer(Node root, BottomPanelScript bar)
    {
        var drawer = bar.menuButtonsRect = root.Box("Drawer").Hidden();
        // The back tile covers the menu tile in place 0 and sends the same command, so that one
        // command both opens and closes the drawer.
        var back = Tile(drawer, 0, KitArt.Icon(Glyph.Left), Loc.ID.ui_text_bar_back, Hue.Coral).Command(Loc.ID.button_menu);
        back.Icon.Place(Align.Top, 0, -Space.S, 76, 76);
        // The four destinations take places 1 to 4. ToList makes the tiles exactly once; without
        // it, each pass over the sequence would build them again. The fields below are assigned by
        // position, so they depend on the order of MenuTemplates.Destinations.
        var places = MenuTemplates.Destinations.Select((to, i) => to.Bind(Tile(drawer, i + 1, to.Icon, to.Label, Hue.Gold).Node))
            .ToList();
        (bar.mapButton, bar.heroButton, bar.cardsButton, bar.settingsButton) = (places[0], places[1], places[2], places[3]);

        var opening = new Clip("Open").On(back).Scale((0, 0.6), (0.18, 1, Ease.Back));
        // Each tile starts at the back button and slides out to its own place: the first from
        // -210, the fourth from -840.
        for (int i = 0; i < places.Count; i++)
            opening.On(places[i]).OffsetX((0, -(i + 1) * Pitch), (0.18, 0, Ease.Out)).Alpha((0, 0), (0.1, 1));
        drawer.Add<ClipPlayer>().With(opening).AutoPlay();
    }

    /// <summary>A button with its picture rising out of it and its name below.</summary>
    static KitButton Tile(Node parent, int place, Sprite? icon, Loc.ID label, Hue hue)
    {
        var tile = parent.Button(label, hue, Pitch - Space.XS, 150).Named(label.ToString());
        // Places count from 0 on the left, with 2 in the middle, so they run from -420 to 420.
        tile.Place(Align.Bottom, (place - 2) * Pitch, 4).Pivot();
        tile.Label.Points(32).OneLine().Bottom(44, 20, Space.XS, Space.XS);
        // The picture is stored as the button's icon because Drawer moves it and LockedUntil greys
        // it later.
        tile.Icon = tile.Picture(icon).Place(Align.Top, 0, 28, 118, 118);
        return tile;
    }

    /// <summary>
    /// Adds a padlock and a checker that turns the tile grey, its icon included, below the given
    /// level. Call it last, after the command or panel is bound, since Padlock needs that
    /// component.
    /// </summary>
    static Node LockedUntil(this KitButton tile, int level)
    {
        Padlock(tile.Node, level);
        return tile.Node.Add(new PlayerLevelChecker
        {
            playerLevelNeeded = level,
            disableType = PlayerLevelChecker.DisableType.GREYSCALE,
            extraImagesToDisable = [tile.Icon],
        }).Node;
    }

    /// <summary>A padlock with the stage that opens it, "Stage 8".</summary>
    static void Padlock(Node button, int level)
    {
        var plate = button.Pill().Named("Padlock").Place(Align.Center, 0, Space.S, 190, 56).Hidden();
        var line = plate.Row(2);
        line.Icon(Glyph.Lock, 38);
        line.Heading().Points(28).Sized(140, 56).FitWidth(140).Show(Loc.ID.ui_text_stage_number, level);
        // The Padlock component gets both the button's command and the plate, so it can act on the
        // two together.
        button.Add(new Padlock { command = button.Require<MouseDownMethodCall>(), picture = plate.Node });
    }
}
