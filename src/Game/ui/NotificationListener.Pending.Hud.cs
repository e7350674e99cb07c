/*
 * Accepts a click on the parent object and changes nothing.
 */
namespace Quillamander.Game;

public partial class NotificationListener
{
    public void parentObjectClicked() { }
}
