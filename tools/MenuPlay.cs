using Quillamander.Game;
using static Quillamander.Game.Gval;

namespace Quillamander.Dev;

/// <summary>Works the settings, challenges and promo codes of a <see cref="TestGame"/>, for tests and gallery pages.</summary>
public static class MenuPlay
{
    /// <summary>Longer than the pause after a click, and than a window takes to open or close.</summary>
    const double Settling = 0.5;

    /// <summary>Clicks a control and waits for what follows.</summary>
    public static void Choose(this TestGame game, Component control)
    {
        game.Click(control);
        game.Host.RunFor(Settling);
    }

    /// <summary>Clicks the last shown button that sends a command.</summary>
    public static void Choose(this TestGame game, Loc.ID command, string arg = "") =>
        game.Choose(World.Current.FindAll<MouseDownMethodCall>().Last(button => button.arg2 == command && button.arg1 == arg));

    /// <summary>Clicks the shown button that carries a label.</summary>
    public static void ChooseLabelled(this TestGame game, Loc.ID label) =>
        game.Choose(World.Current.FindAll<KitButton>().Last(button => button.Label?.id == label));

    /// <summary>Types a code, sends it and waits for the server's answer.</summary>
    public static void Redeem(this TestGame game, ClaimPromoCodePanel panel, string code)
    {
        panel.inputField.Text = "";
        game.Click(panel.inputField);
        game.Host.Type(code);
        game.Choose(panel.claimButton);
        game.Host.RunUntil(() => panel.claimButton.Usable);
    }

    /// <summary>Enters the bronze challenge and ends it with a share of its goals done.</summary>
    public static ChallengeEndPanel FinishChallenge(this TestGame game, Func<int, int> doneOfCount)
    {
        var boss = ResLoad.instance.challengesAsset.bronzeChallenges[0];
        game.AwaitTurn();
        MissionsPanel.loadChallenge(boss, ChallengeType.BRONZE);
        game.AwaitTurn();
        StageController.instance.currentChallenge.targetsDone = doneOfCount(boss.bossSections[0].predefinedMatchTargets.Count);
        StageController.instance.challengeEnded();
        game.Host.RunFor(Settling);
        return GUIPanels.Opened<ChallengeEndPanel>(GUIPANEL.ChallengeEndPanel)!;
    }

    /// <summary>Makes the profile one that has won every stage before this one.</summary>
    public static void Reach(this TestGame game, int stageNumber)
    {
        game.AwaitTurn();
        while (PlayerController.instance.getStageNumber() < stageNumber) PlayerController.instance.skipCurrentLevel();
        StageController.instance.resetStage(true, false);
        StageController.instance.setAutoMatchState(false, true);
        game.AwaitTurn();
    }
}
