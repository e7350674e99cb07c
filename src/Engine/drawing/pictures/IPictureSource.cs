namespace Quillamander.Engine;

/// <summary>Finds the pixels of pictures for a draw list.</summary>
public interface IPictureSource
{
    /// <summary>The best pixels at hand for a picture shown at this magnification; false while there are none.</summary>
    /// <param name="alone">Asks for an untrimmed texture that holds nothing else.</param>
    bool TryPlace(Picture picture, float magnification, bool alone, out Placement placement);

    /// <summary>Tells of a picture that is out of sight but may soon be asked for.</summary>
    void Expect(Picture picture, float magnification, bool alone);
}
