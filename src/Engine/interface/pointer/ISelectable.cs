namespace Quillamander.Engine;

/// <summary>A control that becomes <see cref="Pointer.Selected"/> when it is pressed.</summary>
public interface ISelectable
{
    /// <summary>A control that is not interactable still stops the pointer, but does nothing.</summary>
    bool Interactable { get; set; }
}
