/*
 * Validates the tutorial data loaded from JSON, reporting each broken rule to a ContentCheck under
 * the name of the field at fault. Check covers what the data alone can show: it tests the list as
 * a whole, then each tutorial and its phases through CheckWait and CheckWidget, then the tutorial
 * level's own script and the two lists of starts. CheckAwaitedEvents is a separate pass, since it
 * needs a predicate that knows which commands have handlers. The rules mirror how phases and their
 * widgets behave, so a change to either may need one here.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The rules for writing tutorials. Breaking one leaves a player with no way on, so each is checked on load.
public sealed partial class TutorialsAsset : IChecked
{
    public void Check(ContentCheck check)
    {
        // IndexOf gives -1 for a missing id, so this fails both when the tutorial level is absent
        // and when it stands later in the list.
        check.That(IndexOf(Loc.ID.tutorial_event_tutorial_level) == 0, nameof(tutorials), "must begin with the tutorial level");
        // Two tutorials with one slot would share their progress. Slots A, B, A leave two distinct
        // values against a length of three, and fail.
        check.That(tutorials.DistinctBy(each => each.tutorialEventID).Count() == tutorials.Length
            && tutorials.DistinctBy(each => each.saveIntValue).Count() == tutorials.Length,
            nameof(tutorials), "must each have an id and a slot of their own");
        check.Each(tutorials, nameof(tutorials), CheckTutorial);
        CheckTutorialLevel(tutorials[0].tutorialPhases, check.In($"{nameof(tutorials)}[0]"));
        CheckStarts(tutorialsOnNewLevel, nameof(tutorialsOnNewLevel), check);
        CheckStarts(tutorialsOnNewBoss, nameof(tutorialsOnNewBoss), check);
    }

    /// <summary>The one rule that has to wait for the dispatcher: it reports only the commands that it has a handler for.</summary>
    public void CheckAwaitedEvents(Predicate<Loc.ID> hasHandler) =>
        new ContentCheck(File).Each(tutorials, nameof(tutorials), (tutorial, row) =>
            row.Each(tutorial.tutorialPhases, nameof(tutorial.tutorialPhases), (phase, cell) => cell.That(
                phase.neededEventID == Loc.ID.loc_none || phase.tutorialElement == TUTORIAL_ELEMENT.ONLY_EVENT
                || hasHandler(phase.neededEventID), nameof(phase.neededEventID), "must have a handler")));

    static void CheckTutorial(Tutorial tutorial, ContentCheck check)
    {
        // The pattern compares the enum's numeric values with both ends included, so the result
        // depends on the order of UserData.IntValues: a tutorial slot numbered outside these
        // bounds is refused.
        check.That(tutorial.saveIntValue
            is >= UserData.IntValues.Tutorial_event_tutorial_level and <= UserData.IntValues.TutorialCompleted_Reserved18,
            nameof(tutorial.saveIntValue), "must be one of the tutorials' slots");
        check.That(tutorial.tutorialPhases.Length > 0, nameof(tutorial.tutorialPhases), "must not be empty");
        check.Each(tutorial.tutorialPhases, nameof(tutorial.tutorialPhases), (phase, row) =>
        {
            CheckWait(phase, row);
            CheckWidget(phase, row);
        });
    }

    static void CheckWait(TutorialPhase phase, ContentCheck check)
    {
        // A blocking phase refuses the moves that these come from, and the answers of the out-of-moves popup.
        bool needsPlay = phase.neededEventID is Loc.ID.event_match_done_by_player or Loc.ID.event_match_done_by_automatcher
            or Loc.ID.event_target_done or Loc.ID.event_enemy_passed or Loc.ID.event_boss_defeated
            or Loc.ID.tutorial_event_fill_target;
        check.That(!phase.blocksOtherEvents || !needsPlay, nameof(phase.blocksOtherEvents), "must be off while the board is played");
        // With no awaited event, a blocking phase would name no command to except from those it
        // drops. Instant phases are held to this too.
        check.That(!phase.blocksOtherEvents || phase.neededEventID != Loc.ID.loc_none,
            nameof(phase.blocksOtherEvents), "needs an event to let through");
        // The hedgehogs' button switches them the other way, so a tutorial that ends by pressing it overrules the player.
        check.That(phase.completionEvent != Loc.ID.button_enable_auto_match,
            nameof(phase.completionEvent), "must leave the hedgehogs to the player");
        // Comparing the two conditions makes the rule run both ways: the chest event with another
        // element fails, and so does ONLY_EVENT with another event.
        check.That(phase.neededEventID == Loc.ID.event_mystery_chest_open_first_time
            == (phase.tutorialElement == TUTORIAL_ELEMENT.ONLY_EVENT),
            nameof(phase.tutorialElement), "must be ONLY_EVENT for the chest's first opening, and for nothing else");
    }

    static void CheckWidget(TutorialPhase phase, ContentCheck check)
    {
        // A phase that shows nothing of its own has only its badges to say which button it waits for.
        var kind = phase.tutorialElement;
        // The badge must match the argument exactly, even though an empty neededArg accepts any
        // argument when the phase runs.
        check.That(kind != TUTORIAL_ELEMENT.ONLY_NOTIFICATION || phase.notifications.Any(badge =>
            badge.notification == phase.neededEventID && badge.arg == phase.neededArg),
            nameof(phase.notifications), "must point at the awaited button");
        // True only when both sides agree: a TIP without text fails, and so does a POINT_TO_CLICK
        // with one.
        check.That(phase.tutoText != Loc.ID.loc_none == (phase.IsDialogue || kind == TUTORIAL_ELEMENT.TIP),
            nameof(phase.tutoText), "is for narratives and tips, and for all of them");

        // Only a blocking phase switches on the sheet that catches the click.
        var catcher = phase.neededEventID switch
        {
            Loc.ID.event_narrative_click => TUTORIAL_ELEMENT.NARRATIVE,
            Loc.ID.event_tutorial_tip_click => TUTORIAL_ELEMENT.TIPv2,
            _ => TUTORIAL_ELEMENT.NONE,
        };
        // Each sheet sends its own command, so a TIPv2 that awaits event_narrative_click fails
        // although it is a dialogue too. Phases awaiting other events pass.
        check.That(catcher == TUTORIAL_ELEMENT.NONE || (kind == catcher && phase.blocksOtherEvents),
            nameof(phase.neededEventID), $"is only sent by a blocking {catcher}");
    }

    static void CheckTutorialLevel(TutorialPhase[] phases, ContentCheck check)
    {
        const string Field = nameof(Tutorial.tutorialPhases);
        var raised = phases.Select(phase => phase.completionEvent).ToList();
        check.That(raised.Contains(Loc.ID.event_open_curtains), Field, "must open the curtain");
        // Only the last phase counts: a win raised earlier and followed by another phase fails.
        check.That(raised[^1] == Loc.ID.tutorial_event_tutorial_level_completed, Field, "must end by winning the level");

        // Last positions are compared because events may repeat, and -1 means nothing is ever
        // hidden. Hiding at 1 and 5 with both shown at 3 fails, as the second hiding is never
        // undone.
        int hidden = raised.LastIndexOf(Loc.ID.tutorial_start_hide_gui_elements);
        check.That(hidden < 0 || (raised.LastIndexOf(Loc.ID.event_show_resource_rect) > hidden
            && raised.LastIndexOf(Loc.ID.event_show_upgrades_button) > hidden), Field, "must show again what they hide");
    }

    void CheckStarts(TutorialsOnNewLevel[] starts, string field, ContentCheck check)
    {
        // Stages are unique within one list only; the same number may stand in both the level and
        // the boss list.
        check.That(starts.DistinctBy(start => start.level).Count() == starts.Length, field, "must start one tutorial a stage at most");
        check.Each(starts, field, (start, row) =>
        {
            row.That(start.level >= 1, nameof(start.level), "must be a stage number");
            // Above 0 rules out an unknown id, at -1, and the tutorial level, at 0.
            row.That(IndexOf(start.tutorialEvent) > 0, nameof(start.tutorialEvent), "must name a tutorial other than the first");
        });
    }
}
