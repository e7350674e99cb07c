namespace Quillamander.Engine;

/// <summary>Told when the button goes down on its node or below it.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}
