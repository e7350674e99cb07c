/*
 * Turns marked-up text into letters in a single pass. Each round takes either one whole known tag,
 * which changes the current colour or link, or one character, which becomes a letter carrying
 * both.
 */
namespace Quillamander.Engine;

/// <summary>Reads colour and link tags. Anything else in angle brackets is ordinary text.</summary>
static class RichText
{
    const int DeepestColors = 8;

    public static void Parse(ReadOnlySpan<char> text, bool obeysTags, List<Letter> letters)
    {
        Span<Color> colors = stackalloc Color[DeepestColors];
        int depth = 0;
        string? link = null;
        letters.Clear();
        while (!text.IsEmpty)
        {
            // Without a closing bracket IndexOf gives -1, so the slice is empty and the '<'
            // becomes a letter.
            var tag = obeysTags && text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            // At eight open colours a further colour tag is spelled out as letters, which keeps
            // the index inside the span.
            if (depth < DeepestColors && Color.TryParse(ValueOf(tag, "<color="), out var color)) colors[depth++] = color;
            else if (tag is "</color>") depth = Math.Max(0, depth - 1);
            else if (ValueOf(tag, "<link=") is { IsEmpty: false } id) link = id.ToString();
            else if (tag is "</link>") link = null;
            else
            {
                letters.Add(new Letter(text[0], depth > 0 ? colors[depth - 1] : null, link));
                tag = text[..1];
            }
            text = text[tag.Length..];
        }
    }

    static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string opening) =>
        tag.StartsWith(opening) ? tag[opening.Length..^1].Trim('"') : [];
}
