namespace Quillamander.Game;

/// <summary>The props of one ascension sequence, and the moves that both maps make with them.</summary>
sealed class AscensionShow
{
    static readonly Vector2 CounterSize = new(400, 120);
    static readonly Vector2 FirstDrift = new(-7, 0);

    readonly Node stage;
    Node? counter;
    ClipPlayer? counterIcon, bar;

    /// <param name="stage">The parent of all the props; it covers the screen.</param>
    public AscensionShow(Node stage)
    {
        this.stage = stage;
        Chest = ChestTemplates.Ascend.Create<AscendChest>(stage);
        Chest.Node.LocalScale = new Vector3(0.5f, 0.5f, 0);
    }

    public AscendChest Chest { get; }

    static GUIManager Gui => GUIManager.instance;
    static ObjectPool Pool => Gui.movingObjectGUIPool;
    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    Vector2 CounterPlace => (stage.Rect.Size - CounterSize) / 2;

    /// <summary>The pictures of the unlocked attributes and collectors, which leave to the left and right by turns.</summary>
    public static List<(Sprite? Sprite, Vector2 Drift)> Upgrades()
    {
        var (player, tables) = (PlayerController.instance, ResLoad.instance.upgradesAsset);
        UpgradesAsset.Row[] rows =
        [
            .. tables.attributes.Where((_, index) => player.isAttributeUnlocked(index)),
            .. tables.coinAttributes.Where((_, index) => player.isCoinAttributeUnlocked(index)),
        ];
        return [.. rows.Select((row, index) => (row.getUpgradeImage(), index % 2 == 0 ? FirstDrift : -FirstDrift))];
    }

    /// <summary>Puts a copy of the coin counter in the upper right corner.</summary>
    public void ShowCounter(double coins)
    {
        counter = Gui.resourceCoinsRect.Copy(stage);
        counter.Rect.Set(new(0.5f), new(0.5f), new(0.5f), CounterPlace, CounterSize);
        counter.Active = true;
        counter.Require<ClipPlayer>().With(MapClips.CounterAppear, MapClips.CounterDisappear)
            .Restart(MapClips.CounterAppear.Name);
        counterIcon = counter.Children[Gui.coinsIcon.Node.SiblingIndex].Require<ClipPlayer>().With(MapClips.CoinSpit);
        ShowAmount(coins);
    }

    /// <summary>Sends a coin from the counter to the chest; none when the pool has no icon to give.</summary>
    public MovingObjectGUI? ThrowCoin(double coinsLeft, float fromLeft)
    {
        ShowAmount(coinsLeft);
        counterIcon!.Restart(MapClips.CoinSpit.Name);
        var coin = Throw(counter!, Config.coinSprite, Chest.coinReceiver, ChestClips.HitCoin);
        coin?.setPosition(CounterPlace - new Vector2(fromLeft, 0));
        return coin;
    }

    public void DismissCounter(float lifetime)
    {
        counter!.Require<ClipPlayer>().Restart(MapClips.CounterDisappear.Name);
        counter.Destroy(lifetime);
    }

    /// <summary>Brings up a likeness of the bottom bar, and gives the wait until it stands.</summary>
    public Wait RaiseBar(float pause)
    {
        bar = ChestTemplates.BottomPanelFake.Create<ClipPlayer>(stage);
        bar.Node.Rect.AnchoredPosition = new Vector2(0, -stage.Rect.Height / 2);
        return bar.PlayThrough(MapClips.BarEntrance.Name, pause);
    }

    /// <summary>Sends an upgrade from the bar to the chest; none when the pool has no icon to give.</summary>
    public MovingObjectGUI? ThrowUpgrade(Sprite? sprite, float height)
    {
        bar!.Restart(MapClips.BarSpit.Name);
        var icon = Throw(bar.Node, sprite, Chest.upgradeReceiver, ChestClips.HitAttribute);
        icon?.setPosition(new Vector2(0, height - stage.Rect.Height / 2));
        return icon;
    }

    public void LowerBar()
    {
        bar!.Restart(MapClips.BarDisappear.Name);
        bar.Node.Destroy(MapClips.BarDisappear.Length);
    }

    /// <summary>Sends a picture to one of the chest's receivers; none when the pool has no icon to give.</summary>
    public MovingObjectGUI? Throw(Node from, Sprite? sprite, Node receiver, string hitClip)
    {
        if (Pool.GetNextObject()?.Get<MovingObjectGUI>() is not { } icon) return null;
        icon.init(from, Chest.Node, Pool, sprite, 0, Config.particleMysteryChestUpdated, false);
        icon.setOnDestroyAnim(ChestClips.Wobble, Chest.figure);
        icon.setOnDestroyAnim(hitClip, Chest.clips);
        icon.targetPos += receiver.Rect.AnchoredPosition;
        return icon;
    }

    /// <summary>Lights one of the chest's medals once everything that was thrown has landed.</summary>
    public IEnumerator<Wait> LightUp(string clip, float before, float after)
    {
        while (!Pool.NoneActive()) yield return Wait.Frame;
        yield return Wait.Seconds(before);
        Chest.clips.Restart(clip);
        AudioSystem.instance?.playEffectClip(ResLoad.AudioEffectClips.Note_rise, false);
        yield return Wait.Seconds(after);
    }

    public void Clear()
    {
        Pool.DestroyAll();
        Chest.Node.Destroy();
        counter?.Destroy();
        bar?.Node.Destroy();
    }

    void ShowAmount(double coins) => counter!.GetBelow<IText>()!.Text = Gval.abbreviateDouble(coins);
}
