namespace Quillamander.Engine;

/// <summary>Looks clips up by name without allocating.</summary>
static class ClipLists
{
    public static Clip? Named(this List<Clip> clips, string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name) return clip;
        }
        return null;
    }
}
