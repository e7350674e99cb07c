namespace Quillamander.Game;

/// <summary>What the buttons, the pointer and the rest of the game ask of a map, whichever of the two it is.</summary>
public interface IMapController
{
    /// <summary>The scrolling map if it is open, else the live map, else none.</summary>
    static IMapController? Current => MapControllerV2.instance ?? (IMapController?)yamc.instance;

    List<LevelButton> LevelButtons { get; }
    PlayerPointer playerPointer { get; }

    /// <summary>The face of an ordinary stage button.</summary>
    Sprite? levelbutton { get; }

    /// <summary>The face of a button that stands for a chest.</summary>
    Sprite? ChestFace { get; }

    /// <summary>The mark of a stage that has been won.</summary>
    Sprite? CompletionMark { get; }

    /// <summary>Where a button stands, in the frame in which the pointer moves.</summary>
    Vector3 PlaceOf(LevelButton button);

    /// <summary>Walks the pointer back to the stage that the player is on.</summary>
    void ReturnHome();

    /// <summary>Leaves the map for the current stage.</summary>
    void EnterStage();

    /// <summary>Called on a map that has just been made because a boss was beaten.</summary>
    void CameFromBoss(bool tutorial);
}
