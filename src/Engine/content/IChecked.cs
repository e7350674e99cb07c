namespace Quillamander.Engine;

/// <summary>Data with rules beyond its shape, which <see cref="Content.Json{T}"/> checks on load.</summary>
public interface IChecked
{
    void Check(ContentCheck check);
}
