namespace Quillamander.Game;

/// <summary>Asks whether to quit, and says what carries on meanwhile: the collectors' coins, once the player has collectors.</summary>
public sealed class ConfirmQuitAddon : Component
{
    public LocalizationUIElement questionText = null!;

    public void Show() => questionText.Show(PlayerController.instance.avgCoinGen(false, false, 1) > 0
        ? Loc.ID.ui_text_quit_question
        : Loc.ID.ui_text_quit_question_no_collectors);
}
