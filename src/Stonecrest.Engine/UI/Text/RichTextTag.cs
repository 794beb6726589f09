/*
 * Splits the inside of a tag into a name, an optional value and up to four key=value attributes,
 * without judging what they mean. TryParse fills the struct; the caller can then test the tag's
 * shape through properties such as Bare and OnlyValue and read the parts. These are kept as
 * positions, so the reading methods must be given the same content that was parsed. After TryParse
 * returns false the tag may be partly filled and should not be read.
 */
using System.Runtime.CompilerServices;

namespace Stonecrest.Engine.UI;

/// <summary>
/// The syntax of one tag's inside, <c>name[=value] [key=value ...] [/]</c>, with values optionally quoted.
/// Holds ranges into the tag text instead of copies, so parsing a tag allocates nothing.
/// </summary>
internal struct RichTextTag
{
    public const int MaxAttributes = 4;

    private Range _name;
    private Range _value;
    private AttributeRanges _attributes;

    public bool HasValue { get; private set; }
    public bool SelfClosing { get; private set; }
    public int AttributeCount { get; private set; }

    /// <summary>Just a name, as in &lt;b&gt;.</summary>
    public readonly bool Bare => !HasValue && AttributeCount == 0 && !SelfClosing;

    /// <summary>A name, maybe with a closing slash, as in &lt;br/&gt;.</summary>
    public readonly bool BareOrSelfClosing => !HasValue && AttributeCount == 0;

    /// <summary>A name and a value only, as in &lt;color=red&gt;.</summary>
    public readonly bool OnlyValue => HasValue && AttributeCount == 0 && !SelfClosing;

    public readonly ReadOnlySpan<char> Name(ReadOnlySpan<char> content) => content[_name];
    public readonly ReadOnlySpan<char> Value(ReadOnlySpan<char> content) => content[_value];
    /// <summary>
    /// Keys and values alternate in the array: attribute 1 has its key in slot 2 and its value in
    /// slot 3. The index must be below AttributeCount.
    /// </summary>
    public readonly ReadOnlySpan<char> AttributeKey(ReadOnlySpan<char> content, int index) => content[_attributes[2 * index]];
    public readonly ReadOnlySpan<char> AttributeValue(ReadOnlySpan<char> content, int index) => content[_attributes[2 * index + 1]];

    public static bool TryParse(ReadOnlySpan<char> content, out RichTextTag tag)
    {
        tag = default;
        var trimmed = content.TrimEnd();
        if (trimmed.Length > 0 && trimmed[^1] == '/')
        {
            tag.SelfClosing = true;
            // Only the end is cut, so positions found from here on also hold in the caller's
            // content. The slash goes before any value is read, so "sprite=1/" has the value "1".
            content = trimmed[..^1];
        }

        int i = 0;
        if (!ReadName(content, ref i, out tag._name)) return false;

        int afterName = i;
        SkipSpaces(content, ref i);
        if (i < content.Length && content[i] == '=')
        {
            i++;
            SkipSpaces(content, ref i);
            if (!ReadValue(content, ref i, out tag._value)) return false;
            tag.HasValue = true;
        }
        else
        {
            // No value: the spaces belong in front of the first attribute.
            i = afterName;
        }

        while (true)
        {
            bool separated = SkipSpaces(content, ref i);
            // Tested before the separator, because a tag that ends right after its name or value
            // has no space there.
            if (i == content.Length) return true;
            // Attributes need a space in front, so name="star"tint=1 is refused, as is a fifth
            // attribute.
            if (!separated || tag.AttributeCount == MaxAttributes) return false;
            if (!ReadName(content, ref i, out var key)) return false;
            SkipSpaces(content, ref i);
            if (i == content.Length || content[i] != '=') return false;
            i++;
            SkipSpaces(content, ref i);
            if (!ReadValue(content, ref i, out var value)) return false;
            tag._attributes[2 * tag.AttributeCount] = key;
            tag._attributes[2 * tag.AttributeCount + 1] = value;
            tag.AttributeCount++;
        }
    }

    private static bool ReadName(ReadOnlySpan<char> s, ref int i, out Range name)
    {
        int start = i;
        while (i < s.Length && char.IsAsciiLetter(s[i])) i++;
        name = start..i;
        return i > start;
    }

    private static bool ReadValue(ReadOnlySpan<char> s, ref int i, out Range value)
    {
        value = default;
        if (i == s.Length) return false;
        char quote = s[i];
        if (quote is '"' or '\'')
        {
            int close = s[(i + 1)..].IndexOf(quote);
            if (close < 0) return false;
            // The quotes are left out of the range. In name="star" the opening quote is at 5 and
            // close is 4, so the value is 6..10 and i moves to 11, past the closing quote.
            value = (i + 1)..(i + 1 + close);
            i += close + 2;
            return true;
        }
        // An unquoted value runs to the next white space, so it cannot contain spaces but may
        // contain '='.
        int start = i;
        while (i < s.Length && !char.IsWhiteSpace(s[i])) i++;
        value = start..i;
        return true;
    }

    private static bool SkipSpaces(ReadOnlySpan<char> s, ref int i)
    {
        int start = i;
        while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
        return i > start;
    }

    /// <summary>
    /// The runtime repeats the single field eight times in place, a key and a value for each of
    /// four attributes, which avoids a heap array.
    /// </summary>
    [InlineArray(2 * MaxAttributes)]
    private struct AttributeRanges
    {
        private Range _element;
    }
}
