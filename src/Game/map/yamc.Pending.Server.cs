/*
 * Receives the notice of a new friends list and does nothing.
 */
namespace Quillamander.Game;

#pragma warning disable CS8981 // The name is all lower case.
public partial class yamc : Manager<yamc>
{
    public void friendHighscoresLoaded() { }
}
