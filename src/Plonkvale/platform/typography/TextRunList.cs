/*
 * Buffers neighbouring text of one style and turns it into a run when the style changes or the
 * list is read, so callers may add single characters.
 */
using System.Text;

namespace Plonkvale.Platform.Typography;

/// <summary>Collects text into runs, starting a new run only when the style changes.</summary>
internal sealed class TextRunList
{
    private readonly List<TextRun> _runs = [];
    private readonly StringBuilder _text = new();
    private (TextColor? Color, bool Bold) _style;

    public void Add(ReadOnlySpan<char> text, TextColor? color, bool bold)
    {
        // Empty text must leave the style alone, or an empty tag pair would relabel the text still
        // buffered.
        if (text.IsEmpty)
        {
            return;
        }
        if (_text.Length > 0 && _style != (color, bold))
        {
            Flush();
        }
        _style = (color, bold);
        _text.Append(text);
    }

    public IReadOnlyList<TextRun> ToList()
    {
        Flush();
        return _runs.ToArray();
    }

    private void Flush()
    {
        if (_text.Length > 0)
        {
            _runs.Add(new TextRun(_text.ToString(), _style.Color, _style.Bold));
            _text.Clear();
        }
    }
}
