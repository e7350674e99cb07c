/*
 * Provides the tutorial elements as templates whose roots carry a TutorialElement, on which init
 * has no effect.
 */
namespace Quillamander.Game;

public partial class TutorialSystem
{
    public void setEventListenerAvailable(MouseDownMethodCall mdmc) { }
}

public partial class TutorialElement : Component
{
    public void init(Gval.TUTORIAL_ELEMENT elem, Sprite? sprite, string text, Gval.OBJECT_ALIGNMENT alignment, bool dim,
        Node? dimTarget, Vector2 extraSize) { }
}

public static partial class TutorialTemplates
{
    /// <summary>
    /// Differs from the template below only in its path; both build the same root.
    /// </summary>
    public static readonly Template PointToClick = new("Prefabs/TutorialElements/POINT_TO_CLICK", root => root.Add<TutorialElement>());
    public static readonly Template PointOnly = new("Prefabs/TutorialElements/POINT_ONLY", root => root.Add<TutorialElement>());
}
