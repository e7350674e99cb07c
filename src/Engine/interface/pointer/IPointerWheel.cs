namespace Quillamander.Engine;

/// <summary>Told when the wheel turns over its node.</summary>
public interface IPointerWheel
{
    /// <param name="notches">Positive away from the user.</param>
    void OnPointerWheel(float notches);
}
