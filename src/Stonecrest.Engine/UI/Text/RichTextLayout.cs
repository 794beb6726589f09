/*
 * Turns parsed runs into positioned lines in one forward pass, followed by a placement step. Each
 * call to Layout creates a Builder whose Run splits text into words and spaces and holds them back
 * until it is known whether the whole word fits on the current line. A finished line is stored
 * without vertical position or alignment, and Finish, which must follow Run, works those out. The
 * running position, the open line and the waiting word and spaces are shared by the Builder's
 * methods, so the order in which they are flushed decides where text lands.
 */
namespace Stonecrest.Engine.UI;

/// <summary>
/// Breaks parsed rich text into lines: wraps at break opportunities (never at a no-break space), breaks a
/// word wider than the box by characters, honours explicit line breaks, and aligns each line.
/// </summary>
public static class RichTextLayout
{
    /// <summary>
    /// Lays out <paramref name="parsed"/> in a box <paramref name="maxWidth"/> pixels wide (0, negative or
    /// infinite: no wrapping). <paramref name="measureWidth"/> gives the advance of a string at a font size;
    /// <paramref name="lineSpacing"/> scales the distance from one line's top to the next (1 = the line's height).
    /// Spaces at a wrap are dropped; spaces that start a paragraph are kept.
    /// </summary>
    public static RichTextLayoutResult Layout(RichTextLayoutInput parsed, float maxWidth,
        Func<string, float, float> measureWidth, float lineSpacing = 1f, TextAlignment alignment = TextAlignment.Left)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        ArgumentNullException.ThrowIfNull(measureWidth);
        var builder = new Builder(parsed, maxWidth, measureWidth);
        builder.Run();
        return builder.Finish(lineSpacing, alignment);
    }

    // A slice of one parsed run placed (or about to be placed) on a line.
    private struct Piece(int run, int start, int length, float width)
    {
        /// <summary>
        /// Index into the builder's runs. Start and Length count characters of the plain text, and
        /// a sprite has Length 0. X is set by Place and is measured from the line's own start,
        /// before alignment.
        /// </summary>
        public int Run = run;
        public int Start = start;
        public int Length = length;
        public float Width = width;
        public float X;
    }

    /// <summary>
    /// A closed line still waiting for its top and alignment offset, since without a box width the
    /// offset depends on the widest line of all.
    /// </summary>
    private readonly record struct PendingLine(Piece[] Pieces, float Width, float Height);

    private sealed class Builder
    {
        // Measured widths that add up to the box width must still fit it.
        private const float FitTolerance = 0.01f;

        private readonly RichTextLayoutInput _input;
        private readonly IReadOnlyList<RichTextRun> _runs;
        private readonly Func<string, float, float> _measure;
        private readonly bool _bounded;
        private readonly float _maxWidth;

        private readonly List<PendingLine> _lines = new();
        private readonly List<Piece> _line = new();
        /// <summary>
        /// Pieces of the word being gathered. They may come from several runs, so a word whose
        /// style changes halfway still wraps as a whole.
        /// </summary>
        private readonly List<Piece> _word = new();
        /// <summary>
        /// Spaces seen after the last placed word. They reach the line only together with a
        /// following word that fits.
        /// </summary>
        private readonly List<Piece> _spaces = new();
        /// <summary>
        /// Pen position on the open line, and so its width when EndLine closes it.
        /// </summary>
        private float _x;
        private bool _paragraphStart = true;
        private float _emptyLineHeight;

        public Builder(RichTextLayoutInput input, float maxWidth, Func<string, float, float> measure)
        {
            _input = input;
            _runs = input.Runs;
            _measure = measure;
            // A NaN width fails the first comparison and also means no wrapping.
            _bounded = maxWidth > 0f && float.IsFinite(maxWidth);
            _maxWidth = maxWidth;
            _emptyLineHeight = input.BaseStyle.FontSize;
        }

        public void Run()
        {
            // No runs give no lines and zero size; going on would add one empty line through the
            // last EndLine.
            if (_runs.Count == 0) return;
            for (int r = 0; r < _runs.Count; r++)
            {
                var run = _runs[r];
                // Set before the run is handled, so a blank line takes the height of the line
                // break's own style.
                _emptyLineHeight = run.Style.FontSize;
                switch (run.Kind)
                {
                    case RichTextRunKind.Sprite:
                        // A sprite is as wide as its font size and joins the current word, so it
                        // does not wrap away from text that touches it.
                        _word.Add(new Piece(r, run.Start, 0, run.Style.FontSize));
                        break;
                    case RichTextRunKind.LineBreak:
                        EndWord();
                        EndLine(paragraphEnds: true);
                        break;
                    default:
                        AddText(r, run);
                        break;
                }
            }
            // The last word has no space or break after it to flush it. The EndLine that follows
            // also adds an empty last line when the text ends with a break.
            EndWord();
            EndLine(paragraphEnds: true);
        }

        public RichTextLayoutResult Finish(float lineSpacing, TextAlignment alignment)
        {
            float width = 0f;
            foreach (var line in _lines) width = Math.Max(width, line.Width);
            // Without wrapping, lines are aligned against the widest one. In a box of 100, a line
            // of 60 starts at 20 when centred and at 40 when right-aligned.
            float boxWidth = _bounded ? _maxWidth : width;

            var lines = new RichTextLine[_lines.Count];
            float y = 0f;
            float height = 0f;
            for (int i = 0; i < lines.Length; i++)
            {
                var pending = _lines[i];
                float offset = alignment switch
                {
                    TextAlignment.Center => (boxWidth - pending.Width) / 2f,
                    TextAlignment.Right => boxWidth - pending.Width,
                    _ => 0f,
                };
                var placed = new RichTextPlacedRun[pending.Pieces.Length];
                for (int p = 0; p < placed.Length; p++)
                {
                    var piece = pending.Pieces[p];
                    var run = _runs[piece.Run];
                    float size = run.Style.FontSize;
                    float top = y + pending.Height - size;
                    placed[p] = run.Kind == RichTextRunKind.Sprite
                        ? new RichTextPlacedRun("", run.Style, offset + piece.X, top, piece.Width, size, run.SpriteIndex, run.SpriteTinted)
                        : new RichTextPlacedRun(_input.PlainText.Substring(piece.Start, piece.Length), run.Style,
                            offset + piece.X, top, piece.Width, size);
                }
                lines[i] = new RichTextLine(placed, offset, y, pending.Width, pending.Height);
                // Spacing moves only the next line's top and adds nothing below the last: two
                // lines of 20 at spacing 1.5 start at 0 and 30, for a height of 50.
                height = y + pending.Height;
                y += pending.Height * lineSpacing;
            }
            return new RichTextLayoutResult(lines, width, height);
        }

        // Splits a text run into words and spaces; a word may continue into the next run.
        private void AddText(int r, in RichTextRun run)
        {
            var span = _input.GetSpan(run);
            int i = 0;
            while (i < span.Length)
            {
                bool space = RichText.IsBreakOpportunity(span[i]);
                int j = i + 1;
                while (j < span.Length && RichText.IsBreakOpportunity(span[j]) == space) j++;
                int start = run.Start + i;
                if (space)
                {
                    // The word goes first because it stands before these spaces, and AddSpaces
                    // needs to see it on the line. The end of a run does not end a word.
                    EndWord();
                    AddSpaces(new Piece(r, start, j - i, Measure(start, j - i, run.Style.FontSize)));
                }
                else
                {
                    _word.Add(new Piece(r, start, j - i, Measure(start, j - i, run.Style.FontSize)));
                }
                i = j;
            }
        }

        private void AddSpaces(Piece spaces)
        {
            if (_line.Count == 0)
            {
                // Indentation at the start of a paragraph is meant; spaces left over by a wrap are not.
                if (_paragraphStart) Place(spaces);
                return;
            }
            _spaces.Add(spaces);
        }

        private void EndWord()
        {
            // Decides where the gathered word goes. With a box of 100, the pen at 60 and a space
            // of 5, a word of 35 fits exactly, while one of 40 closes the line, which drops the
            // space, and starts the next at 0. With no word waiting nothing happens, so spaces
            // from neighbouring runs add up.
            if (_word.Count == 0) return;
            float wordWidth = 0f;
            foreach (var piece in _word) wordWidth += piece.Width;

            if (_line.Count == 0)
            {
                if (Fits(_x + wordWidth)) PlaceWord();
                else BreakWord();
            }
            else
            {
                float spacesWidth = 0f;
                foreach (var piece in _spaces) spacesWidth += piece.Width;
                if (Fits(_x + spacesWidth + wordWidth))
                {
                    foreach (var piece in _spaces) Place(piece);
                    _spaces.Clear();
                    PlaceWord();
                }
                else
                {
                    EndLine(paragraphEnds: false);
                    if (Fits(wordWidth)) PlaceWord();
                    else BreakWord();
                }
            }
            _word.Clear();
        }

        private void PlaceWord()
        {
            foreach (var piece in _word) Place(piece);
        }

        // A word wider than the box: as many characters per line as fit, at least one.
        private void BreakWord()
        {
            // Both callers start this on an empty line. The last line is left open, so the text
            // after the word continues on it.
            foreach (var whole in _word)
            {
                var run = _runs[whole.Run];
                if (run.Kind == RichTextRunKind.Sprite)
                {
                    // A sprite cannot be split, so one wider than the box gets placed at the start
                    // of a line and sticks out.
                    if (_line.Count > 0 && !Fits(_x + whole.Width)) EndLine(paragraphEnds: false);
                    Place(whole);
                    continue;
                }

                float size = run.Style.FontSize;
                int start = whole.Start;
                int length = whole.Length;
                float width = whole.Width;
                while (length > 0)
                {
                    if (Fits(_x + width))
                    {
                        Place(new Piece(whole.Run, start, length, width));
                        break;
                    }
                    int count = LongestFittingPrefix(start, length, size);
                    if (count == 0)
                    {
                        // Nothing fits behind the earlier pieces, so the same rest is tried again
                        // on a fresh line. There the forced count below guarantees progress and
                        // ends the loop.
                        if (_line.Count > 0)
                        {
                            EndLine(paragraphEnds: false);
                            continue;
                        }
                        // A surrogate pair is taken whole, since half of it is no character.
                        count = length > 1 && char.IsHighSurrogate(_input.PlainText[start]) ? 2 : 1;
                    }
                    Place(new Piece(whole.Run, start, count, Measure(start, count, size)));
                    start += count;
                    length -= count;
                    if (length == 0) break;
                    EndLine(paragraphEnds: false);
                    width = Measure(start, length, size);
                }
            }
        }

        // The most characters from start (fewer than length, never splitting a surrogate pair) that fit after _x.
        private int LongestFittingPrefix(int start, int length, float size)
        {
            // Binary search, relying on longer prefixes not being narrower. The full length was
            // already found too wide, hence length - 1. At 10 px a character, six characters and
            // 35 px of room, it tries 3 (fits), then 4 (too wide), and returns 3.
            int lo = 0, hi = length - 1;
            while (lo < hi)
            {
                // Rounds up so that lo = mid always moves on; with lo 3 and hi 4, rounding down
                // would repeat 3 forever.
                int mid = (lo + hi + 1) / 2;
                if (Fits(_x + Measure(start, mid, size))) lo = mid;
                else hi = mid - 1;
            }
            if (lo > 0 && char.IsHighSurrogate(_input.PlainText[start + lo - 1])) lo--;
            return lo;
        }

        private void Place(Piece piece)
        {
            // The piece is a copy, so setting X leaves the waiting lists untouched.
            piece.X = _x;
            _x += piece.Width;
            if (_line.Count > 0)
            {
                // Also a copy, so it has to be written back after merging. The length check keeps
                // sprites out of a merge.
                var last = _line[^1];
                // Neighbouring slices of one run become one glyph run.
                if (last.Run == piece.Run && last.Length > 0 && last.Start + last.Length == piece.Start)
                {
                    last.Length += piece.Length;
                    last.Width += piece.Width;
                    _line[^1] = last;
                    return;
                }
            }
            _line.Add(piece);
        }

        private void EndLine(bool paragraphEnds)
        {
            // Drops spaces at a wrap and at the end of a paragraph alike, so they never count
            // towards the width used for alignment.
            _spaces.Clear();
            float height = 0f;
            foreach (var piece in _line) height = Math.Max(height, _runs[piece.Run].Style.FontSize);
            if (_line.Count == 0) height = _emptyLineHeight;
            // Copies the pieces, because the list is reused for the next line.
            _lines.Add(new PendingLine(_line.ToArray(), _x, height));
            _line.Clear();
            _x = 0f;
            _paragraphStart = paragraphEnds;
        }

        private bool Fits(float width) => !_bounded || width <= _maxWidth + FitTolerance;

        private float Measure(int start, int length, float size)
        {
            float width = _measure(_input.PlainText.Substring(start, length), size);
            // A NaN or negative width counts as 0, so the pen never moves back and the fit
            // comparisons keep working.
            return float.IsNaN(width) || width < 0f ? 0f : width;
        }
    }
}
