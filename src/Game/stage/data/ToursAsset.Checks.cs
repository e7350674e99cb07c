/*
 * Checks that the campaign's data keeps the rules that its lookups rely on. Check goes through the
 * themes, the tutorial and the tours, and hands each tour to CheckTour, which hands its stages to
 * CheckStage. The tutorial's stage goes to CheckStage directly, since a tour of one stage in the
 * tutorial's theme would fail CheckTour.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class ToursAsset : IChecked
{
    public const string File = "data/tours.json";

    /// <summary>The progress tracker has one point for each enemy of a stage.</summary>
    public const int MostEnemies = 8;
    public const int MostColors = GLOBALTYPE.BLOCK_COLOR_WHITE - GLOBALTYPE.BLOCK_COLOR_RED + 1;

    public void Check(ContentCheck check)
    {
        // Tours index this table by the number of their theme, so a gap or a swap would give them
        // another place's enemies and colours.
        check.That(themes.Select(row => (int)row.theme).SequenceEqual(Enumerable.Range(0, (int)Gval.Theme.COUNT)),
            nameof(themes), "must list every theme once, in order");
        check.Each(themes, nameof(themes), (theme, row) =>
            row.That(theme.enemies is { Length: >= 2 }, nameof(theme.enemies), "must name at least two types"));

        var level = tutorial.tutorialLevel;
        var levelCheck = check.In("tutorial.tutorialLevel");
        levelCheck.That(level is { globalType: GLOBALTYPE.TOUR_Tutorial, theme: Gval.Theme.TUTORIAL, stages.Length: 1 },
            nameof(level.stages), "must be one stage of the tutorial's type and theme");
        levelCheck.Each(level.stages, nameof(level.stages), CheckStage);

        // GetTour clamps to the last index. Without tours that bound would be -1, below the lower
        // one, and Math.Clamp would throw.
        check.That(tours.Length > 0, nameof(tours), "must not be empty");
        check.Each(tours, nameof(tours), CheckTour);
    }

    static void CheckTour(Tour tour, ContentCheck check)
    {
        check.That(tour.theme is > Gval.Theme.TUTORIAL and < Gval.Theme.COUNT, nameof(tour.theme), "must be one of the places");
        check.That(tour.ascendCoins > 0, nameof(tour.ascendCoins), "must be above 0");
        check.That(tour.stages.Length == StagesPerTour, nameof(tour.stages), $"must number {StagesPerTour}");
        check.Each(tour.stages, nameof(tour.stages), (stage, row) =>
        {
            CheckStage(stage, row);
            row.That(stage.stagePredefinedTargets.Length == 0, nameof(stage.stagePredefinedTargets),
                "are for the tutorial alone");
        });
        check.Each(tour.permanentBoosters, nameof(tour.permanentBoosters), (booster, row) =>
            row.That(booster.subTypes.Length == 1, nameof(booster.subTypes), "must hold exactly one variant"));
    }

    static void CheckStage(Stage stage, ContentCheck check)
    {
        check.That(stage.numberOfEnemies is >= 0 and <= MostEnemies, nameof(stage.numberOfEnemies),
            $"must be 0 to {MostEnemies}");
        // No lower bound is needed, as a limit below 2 selects the default.
        check.That(stage.colorLimit <= MostColors, nameof(stage.colorLimit), $"must be at most {MostColors}");
        check.That(stage.difficultyModifier > 0, nameof(stage.difficultyModifier), "must be above 0");
        // The stage's getter adds 1, so -0.5 gives a factor of 0.5, while -1 would give 0.
        check.That(stage.stageCoinAddMultiplier > -1, nameof(stage.stageCoinAddMultiplier), "must be above -1");
        check.That(stage.additionalColorChance is >= 0 and <= 1, nameof(stage.additionalColorChance), "must be 0 to 1");
        // All is true for an empty list, hence the separate test of the length.
        check.That(stage.targetAmounts.Length > 0 && stage.targetAmounts.All(amount => amount > 0),
            nameof(stage.targetAmounts), "must list counts above 0");
    }
}
