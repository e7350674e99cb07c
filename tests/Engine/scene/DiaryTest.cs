namespace Quillamander.Engine.Tests;

/// <summary>A headless world, and a diary of what happened in it.</summary>
public abstract class DiaryTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly List<string> diary = [];

    public void Dispose() => host.Dispose();

    private protected Probe AddProbe(string name, Node? parent = null) => new Node(name, parent).Add(new Probe(name, diary));

    /// <summary>Asserts what has been written since the last call.</summary>
    protected void Expect(string entries)
    {
        Assert.Equal(entries, string.Join(' ', diary));
        diary.Clear();
    }

    protected IEnumerator<Wait> NoteAfter(Wait wait, string entry)
    {
        yield return wait;
        diary.Add(entry);
    }
}
