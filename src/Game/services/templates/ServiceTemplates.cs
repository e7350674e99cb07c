namespace Quillamander.Game;

/// <summary>The windows of the local services.</summary>
public static class ServiceTemplates
{
    const float ToastTime = 4.5f;

    /// <summary>What plays in place of a rewarded video.</summary>
    public static readonly Template Interlude = new("Platform/Interlude", root =>
    {
        root.Stretch().Picture("title/festival").Stretch();
        root.Ribbon(Loc.ID.ui_text_dance_break).Banner.Place(Align.Top, 0, -380);
        Cast.Hero(root.Box("Malvo").Place(Align.Bottom, 0, 480, 0, 0), 1.55f).Play("Dance2");
        root.Heading(Loc.ID.ui_text_reward_on_its_way).Bottom(80, 150, Space.XL, Space.XL);
        var bar = root.Bar(Hue.Gold, 700, 60).Place(Align.Bottom, 0, 250);
        root.Add<ClipPlayer>().With(new Clip("Play")
            .Alpha((0, 0), (0.2, 1))
            .Value(share => bar.Filling.Fill = share, (0, 0), (RewardedVideoClient.Length, 1, Ease.Linear))).AutoPlay();
    });

    /// <summary>It has no opening clip, since the game's clock stands still while it is up.</summary>
    public static Template SignIn(SoMeNetworks network) => new("Platform/SignIn", root =>
    {
        root.Stretch().Sheet(Palette.Ink.WithAlpha(0.7f));
        var title = network == SoMeNetworks.Facebook ? Loc.ID.button_facebook : Loc.ID.button_googlePlay;
        var content = root.Window(title, 940, 860, closable: false).Content;
        content.Strong(Loc.ID.ui_text_local_sign_in).Top(70, Space.S);
        content.Body(Loc.ID.ui_text_local_sign_in_note).Points(36).Top(240, 90, Space.M, Space.M);
        root.Add(new SignInWindow
        {
            nameField = content.Field(Loc.ID.ui_text_your_name).Place(Align.Top, 0, -350),
            cancel = content.Button(Loc.ID.ui_text_cancel, Hue.Coral).Place(Align.BottomLeft, Space.S, Space.M),
            confirm = content.Button(Loc.ID.ui_text_sign_in).Place(Align.BottomRight, -Space.S, Space.M),
        });
    });

    /// <summary>Tells where a page is that no browser would open, so that the player can open it some other way.</summary>
    public static Template PageElsewhere(string place) => new("Platform/PageElsewhere", root =>
    {
        root.Stretch().Sheet(Palette.Ink.WithAlpha(0.7f));
        var content = root.Window(Loc.ID.ui_text_no_browser, 940, 1000, closable: false).Playing(PopupClips.Appear).Content;
        content.Picture("panels/globe").Place(Align.Top, 0, -40, 170, 170);
        content.Body(Loc.ID.ui_text_no_browser_note).Points(40).Top(160, 230, Space.M, Space.M);
        content.Well().Top(250, 410, Space.M, Space.M).Strong().Saying(place).Points(36).Stretch(Space.M, Space.S, Space.M, Space.S);
        root.Add(new PageElsewhereWindow { ok = content.Button(Loc.ID.ui_text_ok).Place(Align.Bottom, 0, Space.M) });
    });

    /// <summary>
    /// Slides in from the top, stays a moment and removes itself. It takes no clicks. It comes from the computer, not from the
    /// game, so it keeps its own time while the game's stands still, as it does while the game waits for its server.
    /// </summary>
    public static Template Toast(LocalNotification notification) => new("Platform/Toast", root =>
    {
        var card = root.Place(Align.Top, 0, -140, 960, 190).GoldCard();
        card.Picture(notification.Icon).Place(Align.Left, Space.L, 4, 130, 130);
        card.Strong().Saying(notification.Title).Aligned(Align.Left).Top(56, Space.M, 196, Space.L);
        card.Caption(notification.BodyId).Saying(notification.Body).Aligned(Align.TopLeft).Top(90, 78, 196, Space.L);
        root.NoHits().Add(new ClipPlayer { Unscaled = true }).With(new Clip("Show")
            .OffsetY((0, 340), (0.4, 0, Ease.Back), (ToastTime - 0.3, 0), (ToastTime, 340, Ease.In))
            .At(0, () => AudioSystem.instance?.playEffectClip(notification.Sound))
            .At(ToastTime, () => root.Destroy())).AutoPlay();
    });
}
