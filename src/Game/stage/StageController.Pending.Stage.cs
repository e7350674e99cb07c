/*
 * Makes the controller a Manager and holds a flag, initially false.
 */
namespace Quillamander.Game;

public partial class StageController : Manager<StageController>
{
    public bool progressionBlocked;
}
