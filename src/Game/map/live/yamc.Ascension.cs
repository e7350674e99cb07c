/*
 * Plays the live map's ascension as a chain of coroutines, each waited for before the next: the
 * chest opens, up to fifteen coins fly in, then an icon for each unlocked upgrade, and an open
 * character panel presents its chest. AscensionShow makes the props and throws the icons, while
 * this code sets the timing and flight. Dragging stays blocked from the first step to the last.
 */
namespace Quillamander.Game;

// The ascension: the coins and the upgrades fly into a chest, which then becomes the character panel's.
#pragma warning disable CS8981 // The name is all lower case.
public sealed partial class yamc
{
    const int AscensionCoins = 15;

    /// <summary>The counter as it was last drawn. When the sequence starts, the ascension has already put its reward there.</summary>
    double coinsLastSeen;

    public void StartAscensionEvent()
    {
        if (!AscensionEvent) Run(AscensionEventCor());
    }

    protected override void OnLateUpdate() => coinsLastSeen = Gui.currentCoinCountShown;

    IEnumerator<Wait> AscensionEventCor()
    {
        var show = BeginAscension(Gui.overlayCanvas);
        LevelManager.Instance.DragBlocked = dragBlocked = true;
        Player.shutDownCoinGenerator();

        // Copied before the first wait, because OnLateUpdate goes on overwriting the field while
        // the sequence plays.
        double coins = coinsLastSeen;
        yield return show.Chest.clips.PlayThrough(ChestClips.Start, 0.5f);
        yield return Wait.For(Run(GiveUpCoins(show, coins)));
        yield return Wait.For(Run(GiveUpUpgrades(show)));

        show.Chest.Node.Destroy();
        if (GUIPanels.Opened<CharacterPanel>(Gval.GUIPANEL.CharacterPanel) is { } panel) yield return panel.PresentChest();
        EndAscension();
        LevelManager.Instance.DragBlocked = dragBlocked = false;
    }

    IEnumerator<Wait> GiveUpCoins(AscensionShow show, double coins)
    {
        show.ShowCounter(coins);
        yield return Wait.Seconds(1);
        for (int left = AscensionCoins - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(0.25f);
            // The counter falls even when the pool gives no icon, since ThrowCoin writes the
            // amount first. From 1500 coins it reads 1400 after the first throw and 0 after the
            // fifteenth.
            if (show.ThrowCoin(coins * left / AscensionCoins, fromLeft: 80) is not { } coin) continue;
            Hurry(coin, new Vector2(Rng.Range(-10f, 5f), Rng.Range(-15f, -5f)), scale: 0.5f);
        }
        yield return Wait.For(Run(show.LightUp(ChestClips.LightCoin, before: 0.8f, after: 1.2f)));
        // The counter is destroyed after the same 1.2 seconds that the next line waits, so it is
        // gone before the bar rises.
        show.DismissCounter(1.2f);
        yield return Wait.Seconds(1.2f);
    }

    IEnumerator<Wait> GiveUpUpgrades(AscensionShow show)
    {
        yield return show.RaiseBar(pause: 0.5f);
        foreach (var (sprite, drift) in AscensionShow.Upgrades())
        {
            yield return Wait.Seconds(0.35f);
            Gui.bottomPanelScript?.skillsButton.Get<ClipPlayer>()?.Restart();
            if (show.ThrowUpgrade(sprite, height: 120) is { } icon) Hurry(icon, drift, scale: 1);
        }
        yield return Wait.For(Run(show.LightUp(ChestClips.LightAttribute, before: 0.8f, after: 1.2f)));
        show.LowerBar();
        yield return Wait.Seconds(1);
        yield return Wait.Frame;
    }

    static void Hurry(MovingObjectGUI icon, Vector2 drift, float scale) =>
        (icon.speed, icon.speedModifier, icon.counterSpeed, icon.Node.LocalScale) = (3, 30, drift, new Vector3(scale));
}
