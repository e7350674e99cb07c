using System.Diagnostics;
using System.Net.Sockets;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>
/// One seeded run of the soak: a bot plays, while random clicks, drags, Escape, pauses, clock jumps, language changes,
/// dropped connections and soft restarts come between its moves. After every step the game must be sound, and the interface
/// check watches the screen all the while.
/// </summary>
public sealed class Soak : IDisposable
{
    /// <summary>The game seconds of its own turns in which the bot may find nothing to do before the game counts as stuck.</summary>
    public const double StuckSeconds = 180;

    /// <summary>The steps between two comparisons of the server's profile with the game's.</summary>
    const int StepsPerFlush = 40;

    /// <summary>How long the server's port may stay taken by another program before the soak gives up on it.</summary>
    static readonly TimeSpan PortTakenPatience = TimeSpan.FromSeconds(30);

    static readonly TimeSpan PortRetryPause = TimeSpan.FromMilliseconds(250);

    /// <summary>The round trips a comparison may take before it gives up on a game that never stops changing.</summary>
    const int CompareRounds = 5;

    readonly Random chance;
    readonly TestGame game;
    readonly Bot bot;
    readonly Stopwatch watch = new();
    double idleSeconds;

    /// <summary>What the last step did, for the interface check's report.</summary>
    string lastStep = "start";

    /// <param name="seed">
    /// Seeds the game and the soak alike, and picks the profile: consecutive seeds start in consecutive tours, and the first
    /// tour's seeds take turns between a new player and the profiles of that tour.
    /// </param>
    /// <param name="profiles">The profiles to start from, made by the bot's play; the soak's own shelf if none are given.</param>
    public Soak(int seed, IReadOnlyList<SoakProfile>? profiles = null)
    {
        Seed = seed;
        chance = new Random(seed);
        game = TutorialPlay.FirstLaunch(seed, online: true);
        bot = new Bot(game);
        Interface = InterfaceCheck.Watch(game, () => $"{lastStep} in step {Steps + 1} of seed {Seed}");
        MenuPanels = PanelsOfTheBar();
        Profile = Pick(seed, profiles ?? Shelf.Value);
        Profile?.Adopt(game);
        Note();
    }

    static readonly Lazy<List<SoakProfile>> Shelf = new(() => SoakProfile.All(SoakProfile.Shelf));

    /// <summary>The profile that the run started from; none for a new player.</summary>
    public SoakProfile? Profile { get; }

    /// <summary>The tours, from 0, on whose stages the run has played.</summary>
    public HashSet<int> ToursSeen { get; } = [];

    /// <summary>The panels that the bar and its drawer open.</summary>
    public IReadOnlySet<Gval.GUIPANEL> MenuPanels { get; }

    /// <summary>Every panel that was open after some step.</summary>
    public HashSet<Gval.GUIPANEL> PanelsOpened { get; } = [];

    /// <summary>How often the language was to change while the menu was out of the player's reach.</summary>
    public int LanguageChangesOutOfReach { get; private set; }

    /// <exception cref="InvalidOperationException">The shelf holds no profile of the tour that the seed starts in.</exception>
    static SoakProfile? Pick(int seed, IReadOnlyList<SoakProfile> profiles)
    {
        int tours = PlayerController.instance.getTourCount(), tour = (int)((uint)seed % tours);
        List<SoakProfile?> choices = [.. profiles.Where(profile => profile.Tour == tour)];
        if (tour == 0) choices.Insert(0, null);
        if (choices.Count == 0)
            throw new InvalidOperationException($"No profile of tour {tour + 1} to start from: ./dev soak-profiles makes them.");
        return choices[(int)((uint)seed / tours % choices.Count)];
    }

    static HashSet<Gval.GUIPANEL> PanelsOfTheBar() =>
        [.. GUIManager.instance.bottomPanelScript.Node.GetAllBelow<MouseDownMethodCall>(includeHidden: true)
            .Where(button => button.arg2 == Loc.ID.button_show_panel && int.TryParse(button.arg1, out _))
            .Select(button => (Gval.GUIPANEL)int.Parse(button.arg1))];

    /// <summary>Whether the tutorial level is behind the player; the tutorials go once every one is done.</summary>
    static bool IsPastTutorialLevel => !TutorialSystem.instance.IsAlive() || Player.isTutorialIndexCompleted(0);

    /// <summary>Notes the tour played and the panels open.</summary>
    void Note()
    {
        if (IsPastTutorialLevel) ToursSeen.Add(Player.currentTourID);
        foreach (var panel in Finds.Of<GUIPanelBase>()) PanelsOpened.Add(panel.panelType);
    }

    public int Seed { get; }

    /// <summary>What the interface check found on the way.</summary>
    public InterfaceCheck Interface { get; }

    public int Steps { get; private set; }

    /// <summary>How often a language was picked in the settings.</summary>
    public int LanguageChanges { get; private set; }

    public TimeSpan Elapsed => watch.Elapsed;

    HeadlessHost Host => game.Host;

    static PacketHandler Session => PacketHandler.instance;

    static PlayerController Player => PlayerController.instance;

    /// <summary>Takes steps until so many are done.</summary>
    /// <exception cref="SoakFault">An invariant is broken.</exception>
    public void Run(int steps)
    {
        watch.Start();
        try
        {
            for (; Steps < steps; Steps++)
            {
                Step();
                Note();
                Check();
            }
        }
        catch (Exception fault) when (fault is not SoakFault)
        {
            throw new SoakFault(Seed, Steps, fault.Message, fault);
        }
        finally
        {
            watch.Stop();
        }
    }

    public void Dispose() => game.Dispose();

    void Step()
    {
        switch (chance.Next(100))
        {
            case < 45: LetBotAct(); break;
            case < 62: ClickAnywhere(); break;
            case < 72: DragAnywhere(); break;
            case < 77:
                lastStep = "press Escape";
                Host.Strike(Key.Back);
                break;
            case < 81:
                var away = TimeSpan.FromSeconds(chance.NextDouble() * TimeSpan.SecondsPerHour * 10);
                lastStep = $"stay away for {away.TotalHours:0.0} h";
                Host.StayAway(away);
                break;
            case < 84:
                var shift = TimeSpan.FromHours(chance.NextDouble() * 96 - 24);
                lastStep = $"move the calendar by {shift.TotalHours:0.0} h";
                Host.Clock.ShiftCalendar(shift);
                break;
            case < 88: ChangeLanguage(); break;
            case < 91: DropConnection(); break;
            case < 93: SoftRestart(); break;
            case < 95: LookAtBonuses(); break;
            case < 98: OpenMenuPanel(); break;
            default:
                double wait = chance.NextDouble() * 3;
                lastStep = $"wait {wait:0.0} s";
                Host.RunFor(wait);
                break;
        }
    }

    /// <summary>Gives the bot a turn, and notes the time of those in which it finds nothing to do.</summary>
    void LetBotAct()
    {
        var (before, actions) = (Host.Clock.Seconds, bot.Actions);
        lastStep = "let the bot act";
        bot.Act();
        lastStep = $"let the bot {bot.LastChoice}";
        idleSeconds = bot.Actions == actions ? idleSeconds + Host.Clock.Seconds - before : 0;
    }

    /// <summary>Half of the clicks go to a button that is shown, the others to any point.</summary>
    void ClickAnywhere()
    {
        var buttons = World.Current.FindAll<MouseDownMethodCall>()
            .Select(button => Pointer.ClickablePoint(button.Node)).OfType<Vector2>().ToList();
        var point = buttons.Count > 0 && chance.Next(2) == 0 ? buttons[chance.Next(buttons.Count)] : AnyPoint();
        lastStep = $"click at ({point.X:0}, {point.Y:0})";
        Host.Click(point);
        Host.RunFor(chance.NextDouble());
    }

    void DragAnywhere()
    {
        var from = AnyPoint();
        var to = from + new Vector2(chance.Next(-300, 300), chance.Next(-300, 300));
        lastStep = $"drag from ({from.X:0}, {from.Y:0}) to ({to.X:0}, {to.Y:0})";
        Host.Drag(from, to);
    }

    /// <summary>
    /// Opens Malvo's bonuses from the drawer, closes them with their cross, and a moment later clicks the drawer's settings,
    /// over which the menu that the bonuses give back lays its dimmer.
    /// </summary>
    void LookAtBonuses()
    {
        lastStep = "look at Malvo's bonuses";
        var bar = GUIManager.instance.bottomPanelScript;
        if (!TryClick(bar.menuButton, 0.6) || !TryClick(bar.heroButton, 0.6)) return;
        if (GUIPanels.Opened<CharacterPanel>(Gval.GUIPANEL.CharacterPanel) is not { } bonuses
            || !TryClick(bonuses.bonusesWindow.Close.Node, chance.NextDouble() * 0.6))
            return;
        lastStep = "click the drawer's settings after closing Malvo's bonuses";
        Host.Click(bar.settingsButton.Rect.World.Center);
        Host.RunFor(0.6);
    }

    /// <summary>Clicks a node where a click reaches it, if one does, and lets some time pass.</summary>
    bool TryClick(Node? node, double seconds)
    {
        if (node == null || Pointer.ClickablePoint(node) is not { } point) return false;
        Host.Click(point);
        Host.RunFor(seconds);
        return true;
    }

    Vector2 AnyPoint() => new(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height);

    /// <summary>Opens the settings from the menu and picks a language, as a player can once the menu is shown.</summary>
    void ChangeLanguage()
    {
        lastStep = "change the language";
        bool TryClick(Node? node) => this.TryClick(node, 0.6);

        if (OpenDrawer() && TryClick(GUIManager.instance.bottomPanelScript.settingsButton)) PickLanguage(TryClick);
        else LanguageChangesOutOfReach++;
    }

    /// <summary>Opens the menu's drawer, unless it stands open; false where the player cannot.</summary>
    bool OpenDrawer()
    {
        var bar = GUIManager.instance.bottomPanelScript;
        return bar.menuButtonsRect.IsShown || TryClick(bar.menuButton, 0.6);
    }

    /// <summary>
    /// Opens one of the panels of the bar or of its drawer with its button, as a player reaches it; those not yet seen open
    /// first.
    /// </summary>
    void OpenMenuPanel()
    {
        var unseen = MenuPanels.Except(PanelsOpened).ToList();
        var choices = unseen.Count > 0 ? unseen : [.. MenuPanels];
        var panel = choices[chance.Next(choices.Count)];
        lastStep = $"open {panel} from the bar";
        var bar = GUIManager.instance.bottomPanelScript;
        var button = bar.Node.GetAllBelow<MouseDownMethodCall>(includeHidden: true)
            .Find(button => button.arg2 == Loc.ID.button_show_panel && button.arg1 == DataUtils.intToString((int)panel))!;
        bool inDrawer = button.Node.IsWithin(bar.menuButtonsRect);
        // The drawer covers the bar's own buttons, and its back button gives them back.
        if (inDrawer ? !OpenDrawer() : bar.menuButtonsRect.IsShown && !TryClick(bar.menuButtonsRect
                .GetAllBelow<MouseDownMethodCall>().Find(back => back.arg2 == Loc.ID.button_menu)?.Node, 0.6))
            return;
        TryClick(button.Node, 0.6);
    }

    void PickLanguage(Func<Node?, bool> tryClick)
    {
        var language = World.Current.FindAll<MouseDownMethodCall>().Find(button => button.arg2 == Loc.ID.button_language_select);
        if (!tryClick(language?.Node) || GUIManager.instance.OpenPopup is not { } popup) return;
        var answers = popup.Node.GetAllBelow<MouseDownMethodCall>().Where(button => button.arg2 == Loc.ID.button_popup_selection)
            .ToList();
        if (answers.Count > 0 && tryClick(answers[chance.Next(answers.Count)].Node)) LanguageChanges++;
    }

    /// <summary>Takes the server away for a while: the game loses its connection, and must find it again.</summary>
    void DropConnection()
    {
        lastStep = "drop the connection";
        var server = game.Server!;
        server.Dispose();
        SpinWait.SpinUntil(() => NetworkClient.instance.conThreaded is not { HasEnded: false }, TimeSpan.FromSeconds(10));
        Host.RunFor(chance.NextDouble() * 20);
        Reopen(server);
    }

    /// <summary>
    /// Starts the server again on its own port. While it was down, another program on this machine may have been given
    /// that port for a connection of its own; it is waited for, as the game would wait for its server to come back.
    /// </summary>
    static void Reopen(BundledServer server)
    {
        var giveUp = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                server.Restart();
                return;
            }
            catch (DataFolderException error) when (IsPortTaken(error) && giveUp.Elapsed < PortTakenPatience)
            {
                Thread.Sleep(PortRetryPause);
            }
        }
    }

    static bool IsPortTaken(Exception error) =>
        error.InnerException is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse };

    /// <summary>
    /// Restarts as the game does after a change of account, on the profile as the server holds it; never while a window of the
    /// system has the player, nor during the tutorial level, which a player who leaves it starts anew.
    /// </summary>
    void SoftRestart()
    {
        lastStep = "restart";
        if (Platform.instance.IsModalOpen || !IsPastTutorialLevel) return;
        int stage = Player.getStageNumber();
        Main.doApplicationReload();
        game.FinishStartUp();
        if (Player.getStageNumber() < stage)
            throw new SoakFault(Seed, Steps, $"The restart took the profile back from stage {stage} to {Player.getStageNumber()}.");
    }

    void Check()
    {
        if (idleSeconds > StuckSeconds)
            throw new SoakFault(Seed, Steps, $"Nothing to do for {StuckSeconds} game seconds: the bot can only {bot.LastChoice}.");
        if (Steps % StepsPerFlush == 0) CompareWithServer();
    }

    /// <summary>
    /// Sends every change as a save does, waits until the server has stored them, and compares its copy with the game's.
    /// The game plays on while it waits, so a round trip in which the game changed its profile again proves nothing and is
    /// tried anew.
    /// </summary>
    void CompareWithServer()
    {
        for (int round = 0; round < CompareRounds && Session.isLoggedIn(); round++)
        {
            bool stored = false;
            Player.checkVendorItemChanges(flushImmediatedly: false);
            Player.getUserData().changes.flush(true);
            var sent = Session.events.generateFullSaveDataDump(Player.getUserData());
            if (!Session.sendPing(0, _ => stored = true) || !Host.TryRunUntil(() => stored, seconds: 10)) return;
            if (ProfileDifference(sent, Session.events.generateFullSaveDataDump(Player.getUserData())) != null) continue;
            if (ProfileDifference(sent, game.Server!.StoredProfile(Session.userId)) is { } difference)
                throw new SoakFault(Seed, Steps, $"After a flush the server's profile differs from the game's: {difference}.");
            return;
        }
    }

    static string? ProfileDifference(PacketSaveData game, PacketSaveData server)
    {
        (string Part, byte[] Game, byte[] Server)[] parts =
            [("ints", game.ints, server.ints), ("longs", game.longs, server.longs), ("floats", game.floats, server.floats),
             ("doubles", game.doubles, server.doubles)];
        foreach (var (part, mine, theirs) in parts)
        {
            int at = mine.AsSpan().CommonPrefixLength(theirs);
            if (at < Math.Max(mine.Length, theirs.Length)) return $"{part} from byte {at}";
        }
        if (!game.missions.SequenceEqual(server.missions)) return "the missions";
        return Offers(game).SequenceEqual(Offers(server)) ? null : "the vendor's offers";
    }

    /// <summary>A slot without an amount is empty, whether it is stored as nothing or as a blank record.</summary>
    static IEnumerable<PacketSaveData.Item> Offers(PacketSaveData profile) => Enumerable.Range(0, UserData.VendorSlots)
        .Select(slot => profile.items.ElementAtOrDefault(slot) is { amount: > 0 } offer ? offer : default);
}
