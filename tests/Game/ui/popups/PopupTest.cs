namespace Quillamander.Game.Tests;

/// <summary>A running game, and the ways in which a player deals with popups.</summary>
public abstract class PopupTest : IDisposable
{
    /// <summary>Longer than a window takes to pop up, and than the dispatcher ignores a second click.</summary>
    const double Pause = 0.35;

    protected TestGame Game { get; } = new();

    protected static GUIManager Gui => GUIManager.instance;
    protected static PlayerController Player => PlayerController.instance;
    protected static List<GUIPopup> Windows => World.Current.FindAll<GUIPopup>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void SetTickets(Gval.GLOBALTYPE ticket, int count) =>
        Player.updateTicketAmount(ticket, count - Player.getTicketAmount(ticket));

    protected static void SetDiamonds(double count) => Player.updateDiamonds(count - Player.currentDiamondCount, true, false);

    /// <summary>Clicks the button that gives an answer.</summary>
    protected void Press(GUIPopup popup, string answer) =>
        Press(popup.Node.GetAllBelow<MouseDownMethodCall>()
            .First(button => button.arg2 == Loc.ID.button_popup_selection && button.arg1 == answer));

    protected void Press(Component button)
    {
        Game.Host.RunFor(Pause);
        Game.Click(button);
        Game.Host.Step();
    }
}
