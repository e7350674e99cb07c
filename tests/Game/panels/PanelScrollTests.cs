/*
 * Moves the first scrollable list of a panel by a drag or by the wheel and checks that nothing was
 * pressed on the way. It compares the list's position, the player's money and the saved integers
 * before and after.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>The long lists of the menus, moved by the mouse as a player would move them.</summary>
public sealed class PanelScrollTests : ProfileTest
{
    const float DragLength = 300;
    const float WheelNotches = -3;
    const float MovedAtLeast = 0.05f;

    [Theory]
    [InlineData(GUIPANEL.MissionsPanel, true)]
    [InlineData(GUIPANEL.MissionsPanel, false)]
    [InlineData(GUIPANEL.SkillsPanel, true)]
    [InlineData(GUIPANEL.SkillsPanel, false)]
    public void A_list_follows_a_drag_and_the_wheel_and_a_drag_presses_nothing(GUIPANEL slot, bool drags)
    {
        // High level and ample money make the upgrades affordable, so a press caused by the drag
        // would show as a purchase.
        SetPlayerLevel(120);
        SetCoins(1e12);
        SetDiamonds(1e6);
        var panel = Game.OpenPanel<GUIPanelBase>(slot);
        var list = panel.Node.GetAllBelow<ScrollView>().First(view => view.Node.IsShown && view.Range > 0);
        var before = (Player.currentCoinCount, Player.currentDiamondCount, Ints());
        float start = list.Position;

        // Towards the other end: the missions open at their top, the upgrades at their newest row.
        float towards = start > 0.5f ? 1 : -1;
        var middle = list.Node.Rect.World.Center;
        if (drags) Game.Host.Drag(middle, middle + new Vector2(0, towards * DragLength));
        else Game.Host.Scroll(middle, towards * WheelNotches);
        Game.Host.RunFor(1);

        // Multiplying by the direction makes the right way positive from either end: 1 to 0.8 and
        // 0 to 0.2 both give 0.2.
        Assert.True(towards * (start - list.Position) > MovedAtLeast, $"from {start} to {list.Position}");
        Assert.Equal(before, (Player.currentCoinCount, Player.currentDiamondCount, Ints()));
        Assert.Null(World.Current.FindAll<GUIPopup>().FirstOrDefault());
    }

    /// <summary>
    /// Joined into one string so that the tuples compare the values themselves and not two separate
    /// collections.
    /// </summary>
    static string Ints() => string.Join(",", Enum.GetValues<UserData.IntValues>().Select(Profile.getInt));
}
