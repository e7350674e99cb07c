namespace Quillamander.Game.Tests;

/// <summary>A game with one of the two maps, and the shorthand that the maps' tests share.</summary>
public abstract class MapTest(bool isScrolling) : IDisposable
{
    protected TestGame Game { get; } = new(switches: features => features.scrollingMap = isScrolling);

    protected HeadlessHost Host => Game.Host;

    protected static PlayerController Player => PlayerController.instance;
    protected static GUIManager Gui => GUIManager.instance;
    protected static PlayerPointer Hero => IMapController.Current!.playerPointer;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static LevelButton Stage(int number) => IMapController.Current!.LevelButtons.Single(button => button.SNUM == number);

    /// <summary>How far above its button the pointer stands, on every button.</summary>
    const float PointerRise = 50;

    protected static bool StandsOn(LevelButton button) =>
        Vector3.Distance(Hero.Node.LocalPosition, IMapController.Current!.PlaceOf(button) + new Vector3(0, PointerRise, 0)) < 1;

    /// <summary>Picks a stage with the mouse, enters it, and waits for the first turn there.</summary>
    protected void PlayStage(int number)
    {
        Game.Click(Stage(number));
        Host.RunUntil(() => GUIPanels.instance.isPanelActive(Gval.GUIPANEL.EnterStagePanel));
        Host.RunFor(0.5);
        var panel = GUIPanels.instance.getInstance(Gval.GUIPANEL.EnterStagePanel)!;
        Game.Click(panel.Node.GetAllBelow<MouseDownMethodCall>().Single(call => call.arg2 == Loc.ID.button_MAP_Enter_Stage));
        AwaitStage();
    }

    protected void AwaitStage()
    {
        Host.RunUntil(() => IMapController.Current == null);
        Game.AwaitTurn();
        Assert.True(Gui.resourceCoinsRect.Active);
    }
}
