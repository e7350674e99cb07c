namespace Quillamander.Game;

/// <summary>Shows two versions of a figure by turns, to compare them.</summary>
public sealed class vorn_model_swap_test : Component
{
    public Node vorn1 = null!, vorn2 = null!;

    /// <summary>Swaps from within an animation: <c>clip.At(0, changeVorn)</c> does so whenever the clip's state is entered.</summary>
    public static void changeVorn(Node animated) => animated.GetAbove<vorn_model_swap_test>()?.ChangeVorn();

    public void ChangeVorn() => (vorn1.Active, vorn2.Active) = (!vorn1.Active, vorn1.Active);
}
