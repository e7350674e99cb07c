namespace Quillamander.Engine;

/// <summary>Told once a step while a press that began on its node moves.</summary>
public interface IPointerDrag
{
    void OnPointerDrag(PointerEvent pointer);
}
