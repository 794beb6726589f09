/*
 * Turns tagged source text into plain text and a list of styled runs that index into it. Run walks
 * the characters, offers each possible tag to ApplyTag, and treats a refused one as ordinary text.
 * Characters gather in _plain, and FlushText closes the pending ones into a run before the style
 * changes or a sprite or break is added. Colour, size and bold are tracked separately, so tags of
 * different kinds may overlap without nesting. An instance serves one Run, because its buffers and
 * stacks are not reset.
 */
using System.Globalization;
using System.Text;

namespace Stonecrest.Engine.UI;

/// <summary>One pass over a rich text, keeping the open tags on stacks.</summary>
internal sealed class RichTextParser
{
    // A '<' further than this from its '>' is plain text; no valid tag is that long.
    private const int MaxTagLength = 128;
    private const string NoParseEnd = "</noparse>";

    private readonly string _text;
    private readonly RichStyle _baseStyle;
    private readonly StringBuilder _plain;
    private readonly List<RichTextRun> _runs = new();
    // Open colour and size tags, innermost last; closing tags pop them.
    private readonly List<Color> _colors = new();
    private readonly List<float> _sizes = new();
    private int _boldDepth;
    /// <summary>
    /// Where the characters not yet covered by a run begin in _plain.
    /// </summary>
    private int _runStart;
    private RichStyle _style;

    public RichTextParser(string text, RichStyle baseStyle)
    {
        _text = text;
        _baseStyle = baseStyle;
        _style = baseStyle;
        // Each source character or tag adds at most one plain character, so this capacity is
        // enough for the whole text.
        _plain = new StringBuilder(text.Length);
    }

    public RichTextLayoutInput Run()
    {
        bool noParse = false;
        int i = 0;
        while (i < _text.Length)
        {
            char c = _text[i];
            if (noParse)
            {
                // Only this exact end tag, in any letter case, ends the section. Other tags inside
                // are copied as text, and without an end tag the section lasts to the end of the
                // source.
                if (c == '<' && _text.AsSpan(i).StartsWith(NoParseEnd, StringComparison.OrdinalIgnoreCase))
                {
                    noParse = false;
                    i += NoParseEnd.Length;
                    continue;
                }
                if (c is '\n' or '\r') { i = LineBreakAt(i); continue; }
                _plain.Append(c);
                i++;
                continue;
            }

            switch (c)
            {
                case '<':
                    int end = FindTagEnd(i);
                    if (end > 0 && ApplyTag(_text.AsSpan(i + 1, end - i - 1), ref noParse))
                    {
                        i = end + 1;
                        continue;
                    }
                    // Not a tag: the '<' and what follows are ordinary characters.
                    _plain.Append(c);
                    // Only the '<' is consumed, so a real tag that starts among the following
                    // characters is still found.
                    i++;
                    break;
                case '\n':
                case '\r':
                    i = LineBreakAt(i);
                    break;
                default:
                    _plain.Append(c);
                    i++;
                    break;
            }
        }

        // Characters after the last style change, sprite or break are still pending here. Tags
        // left open need no closing.
        FlushText();
        return new RichTextLayoutInput(_text, _baseStyle, _plain.ToString(), _runs.ToArray());
    }

    // "\r\n" counts as one break.
    private int LineBreakAt(int i)
    {
        AddBreak();
        return _text[i] == '\r' && i + 1 < _text.Length && _text[i + 1] == '\n' ? i + 2 : i + 1;
    }

    /// <summary>
    /// Returns the index of the '&gt;' or -1. With open at 0 the last index tried is 129, which
    /// allows exactly 128 characters between the brackets. Another '&lt;' or a line break ends the
    /// search early, and quotes are not considered, so a '&gt;' inside a quoted value closes the
    /// tag.
    /// </summary>
    private int FindTagEnd(int open)
    {
        int limit = Math.Min(_text.Length, open + 2 + MaxTagLength);
        for (int j = open + 1; j < limit; j++)
        {
            char c = _text[j];
            if (c == '>') return j;
            if (c is '<' or '\n' or '\r') return -1;
        }
        return -1;
    }

    /// <summary>
    /// Returns false for an unknown or malformed tag. Each branch validates before it changes any
    /// state, because Run then reads the same characters again as text.
    /// </summary>
    private bool ApplyTag(ReadOnlySpan<char> content, ref bool noParse)
    {
        if (content.IsEmpty) return false;
        if (content[0] == '/') return ApplyClosingTag(content[1..].Trim());
        // The short colour form has the colour in place of a name. It shares the stack with the
        // long form, so the same closing tag ends either.
        if (content[0] == '#')
        {
            if (!Color.TryFromHex(content, out var shortColor)) return false;
            PushColor(shortColor);
            return true;
        }

        if (!RichTextTag.TryParse(content, out var tag)) return false;
        var name = tag.Name(content);

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!tag.OnlyValue || !Color.TryParse(tag.Value(content), out var color)) return false;
            PushColor(color);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!tag.OnlyValue || !TryParseSize(tag.Value(content), out float size)) return false;
            SetStyle(_style with { FontSize = size });
            _sizes.Add(size);
            return true;
        }
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            if (!tag.Bare) return false;
            // A count is enough here, since nested bold tags carry no value to restore.
            _boldDepth++;
            SetStyle(_style with { Bold = true });
            return true;
        }
        if (name.Equals("br", StringComparison.OrdinalIgnoreCase))
        {
            if (!tag.BareOrSelfClosing) return false;
            AddBreak();
            return true;
        }
        if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase))
            return TryAddSprite(content, tag);
        if (name.Equals("noparse", StringComparison.OrdinalIgnoreCase))
        {
            if (!tag.Bare) return false;
            noParse = true;
            return true;
        }
        return false;
    }

    private bool ApplyClosingTag(ReadOnlySpan<char> name)
    {
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open is refused and so appears as text.
            if (_colors.Count == 0) return false;
            _colors.RemoveAt(_colors.Count - 1);
            // The enclosing colour returns, or the base colour once none is open; size and bold
            // stay as they are.
            SetStyle(_style with { Color = _colors.Count > 0 ? _colors[^1] : _baseStyle.Color });
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (_sizes.Count == 0) return false;
            _sizes.RemoveAt(_sizes.Count - 1);
            SetStyle(_style with { FontSize = _sizes.Count > 0 ? _sizes[^1] : _baseStyle.FontSize });
            return true;
        }
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            if (_boldDepth == 0) return false;
            _boldDepth--;
            // With two bold tags open, the first close leaves a depth of 1 and the text stays
            // bold. At 0 the base style decides.
            SetStyle(_style with { Bold = _boldDepth > 0 || _baseStyle.Bold });
            return true;
        }
        return false;
    }

    /// <summary>
    /// Gathers the icon from the tag's value and its name and index attributes, and adds the run
    /// only after all of them are accepted. An unknown key, a tint other than 0 or 1, or no icon at
    /// all refuses the whole tag.
    /// </summary>
    private bool TryAddSprite(ReadOnlySpan<char> content, in RichTextTag tag)
    {
        if (tag.SelfClosing && tag.AttributeCount == 0 && !tag.HasValue) return false;
        int index = -1;
        bool tinted = false;
        if (tag.HasValue && !TryMergeIndex(ref index, ParseSpriteIndex(tag.Value(content)))) return false;
        for (int a = 0; a < tag.AttributeCount; a++)
        {
            var key = tag.AttributeKey(content, a);
            var value = tag.AttributeValue(content, a);
            if (key.Equals("name", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryMergeIndex(ref index, RichText.SpriteIndex(value))) return false;
            }
            else if (key.Equals("index", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryMergeIndex(ref index, ParseSpriteIndex(value))) return false;
            }
            else if (key.Equals("tint", StringComparison.OrdinalIgnoreCase))
            {
                if (value is "1") tinted = true;
                else if (value is not "0") return false;
            }
            else return false;
        }
        if (index < 0) return false;

        // Pending text must become a run first, or the sprite would come before it in the list.
        FlushText();
        _runs.Add(new RichTextRun(RichTextRunKind.Sprite, _plain.Length, 0, _style, index, tinted));
        return true;
    }

    // A sprite named twice (by value and attribute) must name the same icon.
    private static bool TryMergeIndex(ref int index, int candidate)
    {
        // A negative candidate means no such icon. Value 1 with index=1 agrees and passes; value 1
        // with index=2 fails.
        if (candidate < 0 || (index >= 0 && index != candidate)) return false;
        index = candidate;
        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign or a space gives -1, as does a number of
    /// SpriteCount or more.
    /// </summary>
    private static int ParseSpriteIndex(ReadOnlySpan<char> value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
        && n < RichText.SpriteCount ? n : -1;

    /// <summary>
    /// Percent and em refer to the base size, not to an enclosing size tag. With a base of 36,
    /// "150%" and "1.5em" both give 54, "24px" gives 24, "+10" gives 46 and "-50" is held at 0.
    /// </summary>
    private bool TryParseSize(ReadOnlySpan<char> value, out float size)
    {
        size = 0f;
        float reference = _baseStyle.FontSize;
        bool relativeToBase;
        if (value.EndsWith("%"))
        {
            value = value[..^1];
            relativeToBase = true;
            reference = _baseStyle.FontSize / 100f;
        }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            value = value[..^2];
            relativeToBase = true;
        }
        else
        {
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            relativeToBase = false;
        }

        // Tested after the unit is cut off, so "+10px" counts as signed just like "+10".
        bool signed = value.Length > 0 && value[0] is '+' or '-';
        // A unit without a number fails to parse, and the finite check keeps NaN and infinity out
        // of the layout.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            || !float.IsFinite(number))
            return false;

        if (relativeToBase)
        {
            if (number < 0f) return false;
            size = reference * number;
        }
        else
        {
            // "+10" / "-10" are pixels more or less than the base size.
            size = signed ? Math.Max(0f, _baseStyle.FontSize + number) : number;
        }
        return true;
    }

    private void PushColor(Color color)
    {
        _colors.Add(color);
        SetStyle(_style with { Color = color });
    }

    /// <summary>
    /// An unchanged style returns early, so a redundant tag does not split a run. Otherwise the
    /// flush must come before the assignment, because the pending characters belong to the old
    /// style.
    /// </summary>
    private void SetStyle(RichStyle style)
    {
        if (style == _style) return;
        FlushText();
        _style = style;
    }

    /// <summary>
    /// The break gets its own run, and _runStart moves past its '\n' so that the next text run
    /// leaves it out. "ab\ncd" gives text [0, 2), a break [2, 3) and text [3, 5).
    /// </summary>
    private void AddBreak()
    {
        FlushText();
        _runs.Add(new RichTextRun(RichTextRunKind.LineBreak, _plain.Length, 1, _style));
        _plain.Append('\n');
        _runStart = _plain.Length;
    }

    private void FlushText()
    {
        // With nothing pending no run is added, so callers may flush at any time.
        if (_plain.Length > _runStart)
            _runs.Add(new RichTextRun(RichTextRunKind.Text, _runStart, _plain.Length - _runStart, _style));
        _runStart = _plain.Length;
    }
}
