using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Every scripted tutorial, and the stages that start them.</summary>
public sealed partial class TutorialsAsset
{
    public const string File = "data/tutorials.json";

    /// <summary>The states that the profile keeps for each tutorial.</summary>
    public const int DONE = 0, ONGOING = 1, NOT_STARTED = 2;

    /// <summary>The first is the tutorial level.</summary>
    public Tutorial[] tutorials = [];

    public TutorialsOnNewLevel[] tutorialsOnNewLevel = [];
    public TutorialsOnNewLevel[] tutorialsOnNewBoss = [];

    public static TutorialsAsset Load() => Content.Json<TutorialsAsset>(File);

    /// <summary>The index of the tutorial with an id, or -1.</summary>
    public int IndexOf(Loc.ID id) => Array.FindIndex(tutorials, tutorial => tutorial.tutorialEventID == id);

    /// <summary>A row of phases, and the profile's slot for how far it has come.</summary>
    public sealed class Tutorial
    {
        public Loc.ID tutorialEventID;
        public UserData.IntValues saveIntValue;
        public TutorialPhase[] tutorialPhases = [];
    }

    /// <summary>What is shown until one command has run.</summary>
    public struct TutorialPhase()
    {
        /// <summary>The command that ends the phase; none stands for any.</summary>
        public Loc.ID neededEventID;

        /// <summary>The argument it must carry; the empty text stands for any.</summary>
        public string neededArg = "";

        /// <summary>Drops every other command, and the board's drags, meanwhile.</summary>
        public bool blocksOtherEvents;

        public TUTORIAL_ELEMENT tutorialElement;
        public OBJECT_ALIGNMENT tutorialAlignment;
        public ResLoad.MenuImage sprite;
        public Loc.ID tutoText;
        public bool dim;

        /// <summary>Raised when the phase ends.</summary>
        public Loc.ID completionEvent;

        public TutorialNotifications[] notifications = [];

        /// <summary>Whether the phase is passed at once, for the sake of its completion event.</summary>
        internal readonly bool IsInstant => neededEventID == Loc.ID.loc_none && tutorialElement == TUTORIAL_ELEMENT.NONE;

        internal readonly bool NeedsButton =>
            tutorialElement is TUTORIAL_ELEMENT.POINT_TO_CLICK or TUTORIAL_ELEMENT.ONLY_NOTIFICATION;

        /// <summary>Whether the widget lies on the top layer and can ask for a click.</summary>
        internal readonly bool IsDialogue => tutorialElement is TUTORIAL_ELEMENT.NARRATIVE or TUTORIAL_ELEMENT.TIPv2;
    }

    /// <summary>A badge that is up while a phase runs.</summary>
    public struct TutorialNotifications()
    {
        public Loc.ID notification;
        public string arg = "";
    }

    /// <summary>Ties a tutorial to a stage number.</summary>
    public struct TutorialsOnNewLevel
    {
        public int level;
        public Loc.ID tutorialEvent;
    }
}
