/*
 * Builds the windows for an attribute, a skill and a permanent bonus around the same InfoAddon.
 * Present lays the common blocks and returns the scene, in which each template then places its own
 * characters; whatever it adds to the root afterwards comes below the description. Name, picture
 * and description stay blank until InfoAddon.Show fills them.
 */
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Loc.ID;

namespace Quillamander.Game;

/// <summary>The addons that present something the player has.</summary>
static class InfoAddons
{
    public static readonly Template Attribute = new(PopupParts.AddonFolder + "AttributeInfoAddon", root =>
    {
        var scene = Present(root, "theatre");
        Cast.Hero(scene.Spot(-235), 0.62f).Play("Dance1");
        scene.Dancer(ENEMY_DancerA, 235, 0.62f);

        var affected = root.Well().Sized(PopupParts.BlockWidth, 220);
        affected.Strong(ui_text_affects).Points(34).Tinted(Palette.SoftInk).Top(48, 12);
        // The row starts without slots, and ImageChanger has nothing to page through until init
        // hands it the images and the attribute.
        affected.Row().Stretch(0, 56, 0, Space.S).Node.Add<ImageChanger>();
        root.Button(ui_text_lets_go).Answers(PopupAnswers.Dismiss);
    });

    /// <summary>One of the pictures of what an attribute affects.</summary>
    public static readonly Template Slot = new("Affected", root =>
        root.Sized(132).Playing(PopupClips.Pop).Add(new Image { KeepAspect = true }));

    public static readonly Template Skill = new(PopupParts.AddonFolder + "SkillInfoAddon", root =>
    {
        var scene = Present(root, "meadow");
        Cast.Hero(scene.Spot(-250), 0.62f).Play("Dance5");
        Cast.Gulper(scene.Spot(255), 0.55f);
        root.Button(ui_text_lets_go).Answers(PopupAnswers.Dismiss);
    });

    public static readonly Template PermanentBonus = new(PopupParts.AddonFolder + "PermanentBonusAddon", root =>
    {
        var scene = Present(root, "night");
        scene.Dancer(ENEMY_Tallow, 250, 0.58f);
        Cast.Hero(scene.Spot(-250), 0.62f);
        root.Button(ui_text_ok).Answers(PopupAnswers.Dismiss);
    });

    /// <summary>A window with a name, a picture in a scene and a description. Returns the scene.</summary>
    static Node Present(Node root, string backdrop)
    {
        var addon = root.Add<InfoAddon>();
        // Framed comes first because it turns the root into the column that stacks the scene and
        // the text.
        addon.nameText = root.Framed().Title;
        var scene = root.Scene(backdrop);
        // The picture keeps to the middle, 115 to either side, while the templates stand their
        // characters 235 or more away.
        addon.image = scene.Prize(ResLoad.MenuImage.NONE, 0, 230);
        addon.descriptionText = root.Body().Points(42).Paragraph();
        return scene;
    }
}
