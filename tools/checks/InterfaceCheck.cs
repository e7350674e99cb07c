namespace Quillamander.Dev;

/// <summary>
/// Looks at the interface as a player sees it and names what a player should never meet: two voices at once, a tip for a
/// control that is not there, a finger beside its control or over its words, a click taken by something that shows nothing
/// or dropped without a word, a click on what a control draws that misses it, clicks that change nothing, a close cross that
/// leaves its window open, words cut off or covered or in the other language, a sign that disagrees with what it stands by,
/// a stage label that runs ahead. Watching a run, it looks once every blink, since a fault counts only once it has lasted that
/// long, counts each fault once for as long as it lasts, and hears every press and click to judge what each one did.
/// </summary>
public sealed partial class InterfaceCheck
{
    /// <summary>How many faults a report names; the rest are only counted.</summary>
    public const int NamedFaults = 5;

    /// <summary>
    /// The game seconds that a fault must last to count: a player sees nothing of a frame or two, and a screen that passes
    /// from one state to the next is often a frame out of step on its way.
    /// </summary>
    public const double Blink = 0.1;

    /// <summary>The faults on the screen, by what they are, and the game second at which each was first seen.</summary>
    readonly Dictionary<(string Rule, string What), double> lasting = [];

    readonly StageWatch stage = new();

    /// <summary>The faults counted so far: each one once for every time that it comes and lasts.</summary>
    public int Count { get; private set; }

    /// <summary>The first faults counted, at most <see cref="NamedFaults"/>.</summary>
    public List<InterfaceFault> First { get; } = [];

    /// <summary>Every fault counted, by what it is: the first time that it came, and how often it came.</summary>
    public Dictionary<(string Rule, string What), (InterfaceFault First, int Times)> Kinds { get; } = [];

    /// <summary>Tells what the player did last, for the faults' report.</summary>
    public Func<string> LastChoice { get; init; } = () => "";

    /// <summary>Looks at the screen once every blink of the game from now on, and hears every press and click.</summary>
    public static InterfaceCheck Watch(TestGame game, Bot? bot = null) => Watch(game, () => bot?.LastChoice ?? "");

    /// <param name="lastChoice">Tells what the player did last, for the faults' report.</param>
    public static InterfaceCheck Watch(TestGame game, Func<string> lastChoice)
    {
        var check = new InterfaceCheck { LastChoice = lastChoice };
        game.Host.BeforeStep += () => check.Look(game.Host.Clock.Seconds);
        game.Host.World.InputRead += () => check.Hear(game.Host.Clock.Seconds);
        return check;
    }

    /// <summary>The game second of the last look.</summary>
    double lastLook = double.NegativeInfinity;

    /// <summary>
    /// Looks at the screen, once a blink has passed since the last look, and counts the faults that have lasted long enough.
    /// </summary>
    public void Look(double now)
    {
        if (GameApp.IsPlaying) NoteLines(now);
        if (!HasPassed(now - lastLook, Blink)) return;
        lastLook = now;
        if (!GUIManager.instance.IsAlive() || !GameApp.IsPlaying) return;
        var sight = new Sight();
        var faults = FaultsIn(sight, now);
        var seen = new HashSet<(string, string)>();
        foreach (var fault in faults)
        {
            var key = (fault.Rule, fault.What);
            if (!seen.Add(key)) continue;
            double since = lasting.TryGetValue(key, out double first) ? first : lasting[key] = now;
            if (double.IsNaN(since) || !HasPassed(now - since, GraceOf(fault.Rule))) continue;
            lasting[key] = double.NaN;
            Count++;
            var met = fault with { Stage = PlayerController.instance.getStageNumber(), LastChoice = LastChoice() };
            if (First.Count < NamedFaults) First.Add(met);
            Kinds[key] = Kinds.TryGetValue(key, out var known) ? (known.First, known.Times + 1) : (met, 1);
        }
        foreach (var gone in lasting.Keys.Where(key => !seen.Contains(key)).ToList()) lasting.Remove(gone);
    }

    /// <summary>
    /// The faults on the screen now, the stage being played taken as the player's: every control is tried with a click, and
    /// nothing is known of what came before.
    /// </summary>
    public static List<InterfaceFault> Faults() =>
        new InterfaceCheck { reachTries = int.MaxValue }.FaultsIn(new Sight(), double.NegativeInfinity);

    /// <summary>Judges what is drawn at this look, moving or not: a show that plays is judged frame by frame as it stands.</summary>
    List<InterfaceFault> FaultsIn(Sight sight, double now)
    {
        List<InterfaceFault> faults = [];
        faults.AddRange(Voices(sight));
        faults.AddRange(Tips(sight));
        faults.AddRange(Catchers(sight));
        faults.AddRange(Prompts(sight));
        faults.AddRange(Texts(sight));
        faults.AddRange(Floating(sight));
        faults.AddRange(Badges(sight));
        faults.AddRange(Hands(sight));
        faults.AddRange(Fingers(sight));
        faults.AddRange(Clicks(sight));
        faults.AddRange(Reach(sight));
        faults.AddRange(Languages(sight));
        faults.AddRange(Sayings(sight));
        faults.AddRange(Answers(sight, now));
        faults.AddRange(stage.Faults());
        return faults;
    }

    /// <summary>
    /// A prompt that asks for a click that nothing takes is a fault at the first look that sees it, since a click may come
    /// as soon as it shows; so is what a click did or failed to do, which the check heard once.
    /// </summary>
    static double GraceOf(string rule) => rule is PromptRule or AnswerRule ? 0 : Blink;

    /// <summary>Whether so many seconds have passed, give or take the rounding of the steps that add up to them.</summary>
    static bool HasPassed(double seconds, double least) => seconds >= least - Time.StepLength / 2;

    /// <summary>
    /// The least alpha at which a picture or a text shows anything to a player: a sheet fainter than this is as good as clear.
    /// </summary>
    internal const float Faint = 0.05f;

    /// <summary>
    /// Whether a part is on its way: a clip that plays once, a window popping open or shut, a sign swinging in, plays on it or
    /// on what holds it within its window, or it is on a map's page that slides. What is on its way is a show that plays, and
    /// is judged once it stands; what moves for good, a label that throbs or a finger that taps, is judged as it is drawn at
    /// each look.
    /// </summary>
    static bool IsOnItsWay(Node part)
    {
        for (var node = part; node != null; node = node.Parent)
        {
            if (node.Get<ClipPlayer>() is { IsLive: true } player && player.IsPlaying()
                && player.Clips.Any(clip => !clip.Loops && player.IsPlaying(clip.Name)))
                return true;
            // A page of the live map rests in the middle; off it, it slides out or in whole as the map turns to another tour.
            if (node.Get<MapPage>() is { IsLive: true } && node.LocalPosition != Vector3.Zero) return true;
            if (IsWindowOrCanvas(node)) return false;
        }
        return false;
    }

    /// <summary>Whether a node is drawn at all: shown, and nothing from it up faded out or scaled to nothing.</summary>
    public static bool IsDrawn(Node node)
    {
        if (!node.IsShown) return false;
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.LocalScale.X == 0 || above.LocalScale.Y == 0) return false;
            if (above.Get<FadeGroup>() is { IsLive: true } fade && fade.Alpha < Faint) return false;
        }
        return true;
    }

    /// <summary>Whether a picture or a text is drawn, its own colour not see-through.</summary>
    public static bool IsDrawn(Visual visual) => visual.IsLive && visual.Color.A >= Faint && IsDrawn(visual.Node);

    /// <summary>Whether words are drawn, there being any.</summary>
    static bool IsDrawn(LocalizationUIElement? words) =>
        words.IsAlive() && words.Node.Get<Visual>() is { } text && IsDrawn(text) && words.text.Trim().Length > 0;

    /// <summary>Where a thing of the world is seen on the screen, by a camera of its layer; none if no camera sees it.</summary>
    internal static Vector2? ScreenPlace(WorldView view, IEnumerable<Camera> cameras)
    {
        int layer = view.Node.GetAbove<CameraLayer>()?.Number ?? 0;
        foreach (var camera in cameras)
        {
            if (camera.Sees != layer || !camera.Node.IsShown) continue;
            var place = camera.WorldToScreen(view.Node.Position);
            if (place.Z > 0 && camera.PixelRect.Contains(place.XY())) return place.XY();
        }
        return null;
    }

    /// <summary>The masks that cut a node's drawing, innermost first; a canvas is free of the masks above it.</summary>
    static IEnumerable<Mask> MasksOver(Node node)
    {
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.Get<Mask>() is { IsLive: true } mask) yield return mask;
            if (above.Get<Canvas>() != null) yield break;
        }
    }

    static string Quote(string text)
    {
        string plain = Words.Plain(text);
        return plain.Length <= QuotedLetters ? $"\"{plain}\"" : $"\"{plain[..QuotedLetters]}…\"";
    }

    /// <summary>How much of a text a fault quotes.</summary>
    const int QuotedLetters = 40;
}
