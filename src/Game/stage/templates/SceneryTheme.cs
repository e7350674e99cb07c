namespace Quillamander.Game;

/// <summary>One of the four places: the folder of its pictures, and the ways its props can stand on a ground piece.</summary>
sealed record SceneryTheme(string Name, string Folder, SceneryTheme.Prop[][] Background, SceneryTheme.Prop[][] Foreground)
{
    /// <summary>
    /// A picture, <paramref name="X"/> screen units from the middle of its piece. Behind the dancers it must end within 760 of
    /// the middle, or it would be seen to appear.
    /// </summary>
    public readonly record struct Prop(string Picture, float X, float Size = 1);

    /// <summary>The props whose pictures have a group "lights", and those with a group "wheel" that turns.</summary>
    public static readonly string[] Lit =
        ["tent", "stall", "lanterns", "blossom", "wheel", "barn", "windmill", "coop", "gate", "well", "arbour", "lamp",
         "stairs", "sign-note", "sign-star", "bulbs", "mast"];

    public static readonly string[] Turning = ["wheel", "windmill"];

    static readonly Prop[][] Verges =
    [
        [new("front-1", -1250), new("front-2", -470), new("front-3", 480), new("front-1", 1100, 0.8f)],
        [new("front-3", -1150), new("front-1", -490, 0.9f), new("front-2", 20, 0.7f), new("front-2", 900)],
        [new("front-2", -1000, 1.1f), new("front-3", -30, 0.7f), new("front-1", 490), new("front-3", 1280)],
    ];

    public static readonly SceneryTheme[] All =
    [
        new("T1", "festival",
        [
            [new("blossom", -450), new("lanterns", 0), new("tent", 450)],
            [new("stall", -470), new("wheel", 0), new("bush", 270), new("blossom", 480, 0.9f)],
            [new("tent", -440, 0.9f), new("maypole", 0), new("lanterns", 410, 0.9f)],
            [new("lanterns", -400, 0.9f), new("stall", 10), new("blossom", 330, 0.85f), new("bush", 560)],
        ], Verges),
        new("T2", "farm",
        [
            [new("barn", -420), new("fence", -110), new("sunflowers", 90), new("windmill", 440)],
            [new("poplars", -500), new("hay", -250), new("windmill", 10, 0.95f), new("fence", 270), new("coop", 510)],
            [new("sunflowers", -510), new("coop", -290), new("scarecrow", 0), new("barn", 350, 0.9f), new("poplars", 590, 0.8f)],
            [new("fence", -500), new("scarecrow", -310), new("hay", 0), new("poplars", 290), new("sunflowers", 510)],
        ], Verges),
        new("T3", "orchard",
        [
            [new("apple", -450), new("gate", 0), new("pear", 420), new("crates", 590, 0.8f)],
            [new("arbour", -450), new("well", 0), new("lamp", 230), new("apple", 470, 0.95f)],
            [new("pear", -500), new("hives", -280), new("apple", 10, 0.9f), new("lamp", 260), new("arbour", 480)],
            [new("lamp", -560), new("gate", -340, 0.95f), new("crates", 0), new("pear", 230, 0.9f), new("well", 490)],
        ], Verges),
        new("T4", "rooftops",
        [
            [new("tank", -460), new("sign-note", 0), new("chimneys", 260), new("stairs", 490)],
            [new("stairs", -480), new("bulbs", 0), new("mast", 320), new("chimneys", 520)],
            [new("chimneys", -540), new("mast", -340), new("sign-star", 0), new("washing", 420)],
            [new("sign-star", -470, 0.85f), new("washing", -40), new("tank", 300, 0.9f), new("sign-note", 530, 0.75f)],
        ], Verges),
    ];
}
