namespace Quillamander.Game;

/// <summary>The motions of the map, and of the counter and the bar that an ascension empties.</summary>
static class MapClips
{
    public const string BarButton = "Upgrades";

    public static readonly Clip Arrive = new Clip("Arrive").Alpha((0, 0), (0.25, 1));
    /// <summary>Fades the map out; faded, it is hidden too, so that it takes no click unseen in the moment before it goes.</summary>
    public static readonly Clip Leave = new Clip("Leave").Alpha((0.1, 1), (0.45, 0)).Visible((0, true), (0.45, false));
    public static readonly Clip Pop = new Clip("Pop").Scale((0, 0), (0.3, 1, Ease.Back));
    /// <summary>How far <see cref="Bob"/> lifts what it plays on.</summary>
    public const float BobHeight = 16;

    public static readonly Clip Bob = new Clip("Bob").OffsetY((0, 0), (0.5, BobHeight), (1, 0)).Loop();
    public static readonly Clip Turn = new Clip("Turn").Angle((0, 0), (16, -360, Ease.Linear)).Loop();

    public static readonly Clip CounterAppear = new Clip("ResourcesFakeAppear").Scale((0, 0), (0.4, 1, Ease.Back));
    public static readonly Clip CounterDisappear = new Clip("ResourcesFakeDisappear").Scale((0, 1), (0.4, 0, Ease.Anticipate));

    public static readonly Clip CoinSpit = new Clip("CoinIconSpit").Stretch((0, 0.8, 1.2), (0.2, 1, 1, Ease.Back));

    public static readonly Clip BarEntrance = new Clip("BottomPanelFakeEntrance").OffsetY((0, -320), (0.45, 0, Ease.Back));
    public static readonly Clip BarDisappear = new Clip("BottomPanelFakeDisappear").OffsetY((0, 0), (0.45, -320, Ease.Anticipate));

    public static readonly Clip BarSpit = new Clip("BottomPanelFakeSpit")
        .On(BarButton).Stretch((0, 1.15, 0.8), (0.1, 0.9, 1.15, Ease.Out), (0.3, 1, 1));
}
