/*
 * Both methods return at once, leaving the panel and booster untouched.
 */
namespace Quillamander.Game;



public partial class CharacterPanel : StaticPanel
{
    public void showNextCard(BoostersAsset.Booster? booster) { }
    public void openChest() { }
}
