namespace Quillamander.Engine;

/// <summary>Told when the pointer leaves its node.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}
