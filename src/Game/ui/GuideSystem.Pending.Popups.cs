/*
 * Supplies a tip that depends on no guide or stage state.
 */
namespace Quillamander.Game;

public partial class GuideSystem
{
    public string getBossFailedTip() => "";
}
