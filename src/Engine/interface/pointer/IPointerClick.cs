namespace Quillamander.Engine;

/// <summary>Told when the button went down and came up on its node, with no drag in between.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}
