using static Quillamander.Game.UpgradeTab;

namespace Quillamander.Game.Tests;

/// <summary>
/// Texts that code writes follow a change of language as the kit's labels do: after the change each of them is still shown,
/// in the new language, and no word of it speaks the one before.
/// </summary>
public sealed class LanguageChangeTests : IDisposable
{
    readonly TestGame game = new TestGame().AwaitTurn();

    /// <summary>The opponent's greeting is over, so that a test has its own line said.</summary>
    public LanguageChangeTests() => game.Host.RunFor(BubbleTemplates.HideAfter);

    public void Dispose() => game.Dispose();

    /// <summary>What each case puts on the screen, and the label that it reads there.</summary>
    static readonly Dictionary<string, Func<TestGame, Func<string>>> Shown = new()
    {
        ["an upgrade's name"] = game => Row(game, Attributes, 0, row => row.SkillNameText),
        ["an upgrade's button"] = game => Row(game, Attributes, 0, row => row.ButtonLabel),
        ["an upgrade still locked"] = game => Row(game, Attributes, ^1, row => row.SkillNameText),
        ["a pack of tickets"] = game => Row(game, Tickets, 0, row => row.SkillDescText),
        ["the connecting window's title"] = _ => Connecting(popup => popup.headerText),
        ["the connecting window's line"] = _ => Connecting(popup => popup.noteText),
        ["an opponent's line"] = _ =>
        {
            StageController.instance.enemies[0].showSpeechBubble(Gval.EnemyMood.ENTRANCE);
            return () => GUIManager.instance.speechbubble!.GetBelow<LocalizationUIElement>()!.text;
        },
        ["the hedgehogs' line"] = _ =>
        {
            var bubble = GUIManager.instance.hhbubble;
            bubble.Node.Parent!.Active = true;
            bubble.Show(HedgehogBubble.StageStarts);
            return () => bubble.txt.text;
        },
        ["the gulper's line"] = _ =>
        {
            LevelManager.Instance.SayGulperLine(Loc.ID.grid_gulper_takes_1);
            return () => LevelManager.Instance.gridGulperText.Text;
        },
        ["a booster's note"] = _ =>
        {
            var indicator = BoosterIndicator.Template.Create<BoosterIndicator>(GUIManager.instance.midPanel);
            indicator.Show(ResLoad.instance.boostersAsset.boosters[1]);
            return () => indicator.Node.GetBelow<Tooltip>()!.Text;
        },
        ["a notice on the screen"] = game =>
        {
            LocalNotifications.instance.CreateComeBackNotification();
            BringDue(game);
            return Toast;
        },
    };

    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (string shown in Shown.Keys)
        {
            cases.Add(shown, Loc.English, "Finnish");
            cases.Add(shown, "Finnish", Loc.English);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_text_set_from_code_speaks_the_language_chosen_while_it_shows(string shown, string before, string after)
    {
        game.Speak(before);
        var read = Shown[shown](game);
        game.Host.RunFor(0.2);
        string said = read();

        game.Speak(after);
        game.Host.RunFor(0.5);

        Assert.NotEqual("", said);
        Assert.NotEqual(said, read());
        Assert.Empty(ForeignWords(read()));
    }

    [Theory]
    [InlineData(Loc.English, "Finnish")]
    [InlineData("Finnish", Loc.English)]
    public void A_notice_scheduled_before_a_change_of_language_comes_in_the_new_one(string before, string after)
    {
        game.Speak(before);
        LocalNotifications.instance.CreateComeBackNotification();
        game.Speak(after);

        BringDue(game);
        Assert.Equal(Loc.getString(Loc.ID.notification_text_comeback), Toast());
        Assert.Empty(ForeignWords(Toast()));
    }

    /// <summary>What the interface check finds of another language in a text on the screen.</summary>
    static IEnumerable<string> ForeignWords(string text)
    {
        string start = Words.Plain(text)[..Math.Min(20, Words.Plain(text).Length)];
        return InterfaceCheck.Faults().Where(fault => fault.Rule == "languages" && fault.What.Contains(start))
            .Select(fault => fault.What);
    }

    static Func<string> Row(TestGame game, UpgradeTab tab, Index row, Func<SkillTemplate, LocalizationUIElement> label)
    {
        game.OpenTab(tab);
        return () => label(GUIPanels.Opened<SkillsPanel>(Gval.GUIPANEL.SkillsPanel)!.Page(tab).Rows![row]).text;
    }

    static Func<string> Connecting(Func<GUIPopup, LocalizationUIElement> label)
    {
        Main.instance.showConnectingToServerPopup();
        return () => World.Current.FindAll<GUIPopup>().Find(popup => popup.myType == GUIPopup.POPUPTYPE.CONNECTING_TO_SERVER)
            is { } popup ? label(popup).text : "";
    }

    /// <summary>Moves the calendar on to the notice that is scheduled, and lets its toast come.</summary>
    static void BringDue(TestGame game)
    {
        var due = NotificationService.instance.Scheduled.Single().FireDate - NotificationService.Now;
        game.Host.Clock.ShiftCalendar(due + TimeSpan.FromSeconds(1));
        game.Host.RunFor(0.6);
    }

    /// <summary>The body of the toast on the screen: its last words, below its title.</summary>
    static string Toast() => Platform.instance.Canvas.GetAllBelow<LocalizationUIElement>().LastOrDefault()?.text ?? "";
}
