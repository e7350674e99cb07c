namespace Quillamander.Engine;

/// <summary>Told when a press that began on its node ends, wherever that is, or is taken over by another node's drag.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}
