namespace Quillamander.Engine;

/// <summary>Told when the pointer comes over its node.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}
