namespace Quillamander.Game;

/// <summary>One tour's page of the live map.</summary>
public sealed class MapPage : Component, IPointerDrag
{
    public Image background = null!;

    /// <summary>The ribbon with the tour's name, and the number that hangs under it.</summary>
    public Image title = null!;
    public LocalizationUIElement tourNumber = null!;
    public Node back = null!, previous = null!, next = null!;

    /// <summary>On the first tour's page only.</summary>
    public TutorialPlace? tutorial;

    public void OnPointerDrag(PointerEvent pointer) => yamc.instance?.Drag(pointer);

    public void EnablePaging(bool isEnabled) =>
        previous.Require<MouseDownMethodCall>().Enabled = next.Require<MouseDownMethodCall>().Enabled = isEnabled;
}
