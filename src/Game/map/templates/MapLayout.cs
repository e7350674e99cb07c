namespace Quillamander.Game;

/// <summary>Where the buttons of a tour stand, as [x, y] from the middle of its picture.</summary>
public class MapLayout
{
    public float[][] stages = [];
    public float[] showOff = [];

    public void Check(ContentCheck check, string field)
    {
        check.That(stages.Length == ToursAsset.StagesPerTour, $"{field}.{nameof(stages)}", "must place every stage of a tour");
        check.That(stages.Append(showOff).All(place => place.Length == 2), field, "must give each place as [x, y]");
    }
}
