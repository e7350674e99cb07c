namespace Quillamander.Game;

/// <summary>The scenery settings of each tour.</summary>
public class TopViewsAsset : IChecked
{
    public const string File = "data/top-views.json";

    /// <summary>Indexed by tour id.</summary>
    public TopView[] view = [];

    /// <summary>The view of a tour, or the last one for a tour that has none.</summary>
    public TopView GetView(int tourID) => view[Math.Clamp(tourID, 0, view.Length - 1)];

    public void Check(ContentCheck check)
    {
        check.That(view.Length > 0, nameof(view), "must not be empty");
        check.Each(view, nameof(view), (tour, row) =>
        {
            row.That(tour.ThemePrefab is "T1" or "T2" or "T3" or "T4", nameof(tour.ThemePrefab), "must be T1 to T4");
            row.That(Sprite.Exists($"scenery/{tour.sky}"), nameof(tour.sky), "must name a picture in art/scenery");
        });
    }

    /// <summary>What the stage shows behind the dancers during one tour.</summary>
    public struct TopView()
    {
        /// <summary>The prefix of the scenery's templates, "T1" to "T4".</summary>
        public string ThemePrefab = "";
        public BGImage BGImage;
        public float BGImageScrollSpeed;
        public BackGroundLayer[] BGLayers = [];
        public bool isNight;
        public int numberOfBackgroundAssets;
        public int numberOfForegroundAssets;

        /// <summary>The sky's picture under art/scenery, with the groups "air" and "orb".</summary>
        public string sky = "";

        /// <summary>The colours of the hour: of all the scenery, of the farthest range, and of the clouds.</summary>
        public Color tint = Color.White, haze = Color.White, clouds = Color.White;

        /// <summary>Whether the lamps burn although it is not night yet.</summary>
        public bool lampsLit;
    }

    /// <summary>One picture of the backdrop, with its place and speed.</summary>
    public struct BackGroundLayer
    {
        public float changeSpeed;
        public float layerYValue;
        public float layerZValue;
        public BGImage layerImage;
    }

    /// <summary>A scenery picture, by id.</summary>
    public struct BGImage
    {
        public ResLoad.BackgroundImage BGImageID;

        public readonly Sprite? getImage => ResLoad.getBackgroundImage(BGImageID);
    }
}
