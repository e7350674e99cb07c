/*
 * Builds the loading picture and hands its moving parts to the Loading component, which receives
 * the bar, the status text, the logo's player and the two fade groups. The title box lies inside
 * the picture and holds the dancers, logo, bar and status, so fading the title leaves the picture
 * standing, while the picture has a group of its own. The logo's timing is worked out here from
 * the length of the name.
 */
namespace Quillamander.Game;

/// <summary>The first scene: Malvo dances at the lantern festival while start-up runs.</summary>
public static class LoadingScene
{
    /// <summary>Above everything in the game scene, which comes up behind it.</summary>
    const int CanvasDepth = 500;
    const string GameName = "Quillamander";
    const float LetterDelay = 0.06f;
    /// <summary>
    /// Must outlast the last letter: the twelfth starts at 11 * 0.06 = 0.66 and lands 0.6 later, at
    /// 1.26, and the crest settles at 1.3.
    /// </summary>
    const float IntroLength = 1.8f;

    static readonly TextStyle Logo = TextStyles.Title with { Size = 136, MinSize = 136, Outline = 0.12f, Shadow = 0.09f, Wraps = false };

    public static readonly Template Template = new("Loading", scene =>
    {
        var canvas = scene.Canvas("LoadingCanvas", CanvasDepth);
        var picture = canvas.Picture("title/festival").Stretch();
        var title = picture.Box("Title");
        AddDancers(title);
        var logo = AddLogo(title);
        var bar = title.Bar(Hue.Gold, 700, 60).Place(Align.Bottom, 0, 250);
        var status = title.Heading().Points(38).Bottom(200, 36, 120, 120).Hidden();

        scene.Child("Loading").Add(new Loading
        {
            canvas = canvas,
            slider = bar,
            logos = logo,
            curtains = [title.Add<FadeGroup>(), picture.Node.Add<FadeGroup>()],
            uiStatusText = status,
            audioListener = AudioSystem.Template.Create(scene),
        });
    });

    static void AddDancers(Node stage)
    {
        Cast.Opponent(stage.Box("Tavia").Place(Align.Bottom, 320, 570, 0, 0), Gval.GLOBALTYPE.ENEMY_Tavia, 0.95f).Play("Dance2");
        // The negative x scale mirrors Posy, who stands as far to the left as Tavia does to the
        // right.
        var posy = stage.Box("Posy").Place(Align.Bottom, -320, 570, 0, 0).Set(node => node.LocalScale = new Vector3(-1, 1, 1));
        Cast.Opponent(posy, Gval.GLOBALTYPE.ENEMY_Posy, 0.95f).Play("Dance3");
        Cast.Hero(stage.Box("Malvo").Place(Align.Bottom, 0, 470, 0, 0), 1.55f).Play("Dance1");
    }

    /// <summary>The letters hop in one after another along an arch, under Malvo's crest.</summary>
    static ClipPlayer AddLogo(Node parent)
    {
        var logo = parent.Box("Logo").Place(Align.Top, 0, -440, 0, 0);
        var crest = logo.Picture("title/crest").Place(Align.Bottom, 0, 20, 470, 220);
        // The crest stays at nothing until 0.7, just after the last letter has started at 0.66,
        // and then springs out.
        var intro = new Clip("Logo").On(crest).Scale((0, 0), (0.7, 0), (1.3, 1, Ease.Elastic)).Lasting(IntroLength);

        var letters = GameName.Select(letter => logo.Box($"{letter}").Add(new Label { Text = $"{letter}", Style = Logo })).ToArray();
        // Starting half the word's width to the left centres it; x is then the left edge of the
        // letter in hand.
        float x = -letters.Sum(letter => letter.Measure().X) / 2;
        for (int i = 0; i < letters.Length; i++)
        {
            float width = letters[i].Measure().X, along = (x + width / 2) / Screen.Center.X, start = i * LetterDelay;
            // The offset grows with the square of the distance from the middle and the turn in
            // proportion to it: a letter with along at 0.5 sits 17.5 lower and is turned by -7,
            // one at 0 is level.
            letters[i].Place(Align.Center, x + width / 2, -70 * along * along, 200, 220).Turned(-14 * along);
            letters[i].Color = i < "Quill".Length ? Color.Hex("#6FEBD8") : Palette.Gold;
            intro.On(letters[i]).Scale((start, 0), (start + 0.35, 1, Ease.Back)).OffsetY((start, 120), (start + 0.6, 0, Ease.Bounce));
            x += width;
        }
        // Unlike the consent window's clip, this one is not set to play by itself; the player goes
        // to Loading as logos.
        return logo.Add<ClipPlayer>().With(intro);
    }
}
