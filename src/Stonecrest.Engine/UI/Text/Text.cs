using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// A text box showing the game's rich text (colour, size and sprite tags, line breaks, no-break
/// spaces). The text is parsed when it changes and laid out again only when it or the box's size
/// does. <see cref="Alignment"/> places the lines in the box; with <see cref="AutoSize"/> the font
/// shrinks (down to <see cref="MinFontSize"/>) until the text fits. Texts let the pointer through
/// unless <see cref="Graphic.RaycastTarget"/> is switched on, so labels never block what lies under them.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    // Untagged runs are parsed with this colour so drawing can give them the text's current
    // colour; a fade then needs no new parse.
    static readonly Color Untagged = new(-1f, -1f, -1f, 1f);

    string _content = "";
    float _fontSize = 36f, _minFontSize = 18f, _maxFontSize = 72f, _lineSpacing = 1f;
    TextAnchor _alignment = TextAnchor.UpperLeft;
    bool _wordWrap = true, _autoSize, _bold;

    RichTextLayoutInput? _parsed;
    float _parsedSize = -1f;
    RichTextLayoutResult? _layout;
    Vector2 _layoutBox;
    int _layoutVersion = -1, _measureVersion = -1;
    float _resolvedSize;
    int _version;
    float _preferredWidth = -1f, _preferredHeight = -1f, _preferredHeightFor = float.NaN;
    int _preferredVersion = -1;

    public Text() => RaycastTarget = false;

    /// <summary>The text, with rich-text tags.</summary>
    public string Content { get => _content; set => Change(ref _content, value ?? ""); }

    /// <summary>Font size in reference pixels (the largest size when auto-sizing).</summary>
    public float FontSize { get => _fontSize; set => Change(ref _fontSize, MathF.Max(0f, value)); }

    public TextAnchor Alignment { get => _alignment; set => Change(ref _alignment, value); }

    /// <summary>Break lines at the box's width (otherwise lines run on past it).</summary>
    public bool WordWrap { get => _wordWrap; set => Change(ref _wordWrap, value); }

    /// <summary>Shrinks the font from <see cref="MaxFontSize"/> towards <see cref="MinFontSize"/> until the text fits the box.</summary>
    public bool AutoSize { get => _autoSize; set => Change(ref _autoSize, value); }

    public float MinFontSize { get => _minFontSize; set => Change(ref _minFontSize, MathF.Max(1f, value)); }
    public float MaxFontSize { get => _maxFontSize; set => Change(ref _maxFontSize, MathF.Max(1f, value)); }

    /// <summary>Multiplies the font's line distance.</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }

    public bool Bold { get => _bold; set => Change(ref _bold, value); }

    /// <summary>Outline drawn around the glyphs when <see cref="OutlineWidth"/> is above 0 (damage numbers).</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>The font size the text is drawn at (the chosen one when auto-sizing).</summary>
    public float ResolvedFontSize
    {
        get
        {
            EnsureLayout();
            return _resolvedSize;
        }
    }

    /// <summary>The laid-out lines for the current box (line coordinates run from <see cref="BlockTopLeft"/>, y down).</summary>
    public RichTextLayoutResult Layout
    {
        get
        {
            EnsureLayout();
            return _layout!;
        }
    }

    /// <summary>The top-left corner of the laid-out lines in the text's pivot-relative space (y up).</summary>
    public Vector2 BlockTopLeft
    {
        get
        {
            EnsureLayout();
            var r = RectTransform!.Rect;
            float x = r.XMin;
            if (!_wordWrap || r.Width <= 0f) x += (r.Width - _layout!.Width) * _alignment.Horizontal();
            float top = r.YMax - (r.Height - _layout!.Height) * _alignment.FromTop();
            return new Vector2(x, top);
        }
    }

    /// <summary>Where a laid-out run (glyphs or an inline sprite) sits in the text's pivot-relative space (y up).</summary>
    public Rect RunRect(in RichTextPlacedRun run)
    {
        var tl = BlockTopLeft;
        return new Rect(tl.X + run.X, tl.Y - run.Y - run.Height, run.Width, run.Height);
    }

    /// <summary>
    /// The colour to draw a run with, given the text's draw colour: untagged text takes it, tagged
    /// text keeps its tag's colour with the draw colour's alpha; sprites keep their own colours
    /// (white) unless they asked for the text colour.
    /// </summary>
    public static Color RunColor(in RichTextPlacedRun run, Color drawColor)
    {
        var c = run.Style.Color;
        if (run.IsSprite && !run.SpriteTinted) return Color.White.WithAlpha(drawColor.A);
        if (c == Untagged) return drawColor;
        return c.WithAlpha(c.A * drawColor.A);
    }

    /// <summary>Plain text without tags, as it reads on screen.</summary>
    public string PlainText => Parsed(_autoSize ? _maxFontSize : _fontSize).PlainText;

    public float MinWidth => 0f;
    public float MinHeight => 0f;
    public float FlexibleWidth => -1f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    /// <summary>Width of the text on one line (explicit breaks kept) at its font size.</summary>
    public float PreferredWidth
    {
        get
        {
            RefreshPreferred();
            if (_preferredWidth < 0f)
                _preferredWidth = LayoutAt(PreferredSize, 0f).Width;
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the box's current width, at its font size.</summary>
    public float PreferredHeight
    {
        get
        {
            RefreshPreferred();
            float width = _wordWrap ? RectTransform!.Size.X : 0f;
            if (_preferredHeight < 0f || width != _preferredHeightFor)
            {
                _preferredHeight = LayoutAt(PreferredSize, width).Height;
                _preferredHeightFor = width;
            }
            return _preferredHeight;
        }
    }

    float PreferredSize => _autoSize ? _maxFontSize : _fontSize;

    void RefreshPreferred()
    {
        int v = _version * 31 + TextMeasure.Version;
        if (v == _preferredVersion) return;
        _preferredVersion = v;
        _preferredWidth = _preferredHeight = -1f;
        _preferredHeightFor = float.NaN;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
        if (GameObject is not null) SetLayoutDirty();
    }

    /// <summary>Lays the text out for the box's current size if anything changed since last time.</summary>
    internal void EnsureLayout()
    {
        var box = RectTransform?.Size ?? Vector2.Zero;
        if (_layout is not null && _layoutVersion == _version && _measureVersion == TextMeasure.Version && box == _layoutBox)
            return;
        _layoutVersion = _version;
        _measureVersion = TextMeasure.Version;
        _layoutBox = box;
        float width = _wordWrap ? box.X : 0f;
        _resolvedSize = _autoSize ? FitSize(box) : _fontSize;
        _layout = LayoutAt(_resolvedSize, width);
    }

    // The largest whole size between the limits at which the text fits the box.
    float FitSize(Vector2 box)
    {
        int lo = (int)MathF.Ceiling(MathF.Min(_minFontSize, _maxFontSize));
        int hi = (int)MathF.Floor(MathF.Max(_minFontSize, _maxFontSize));
        if (Fits(hi, box)) return hi;
        int best = lo;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(mid, box)) lo = mid;
            else hi = mid - 1;
            best = lo;
        }
        return best;
    }

    bool Fits(float size, Vector2 box)
    {
        var layout = LayoutAt(size, _wordWrap ? box.X : 0f);
        return layout.Height <= box.Y + 0.01f && layout.Width <= box.X + 0.01f;
    }

    RichTextLayoutResult LayoutAt(float size, float width)
    {
        var parsed = Parsed(size);
        float spacing = size > 0f ? TextMeasure.Current.LineHeight(size) / size * _lineSpacing : _lineSpacing;
        var align = _alignment.Horizontal() switch
        {
            0f => TextAlignment.Left,
            1f => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        return RichTextLayout.Layout(parsed, width, TextMeasure.MeasureFunc, spacing, align);
    }

    RichTextLayoutInput Parsed(float size)
    {
        if (_parsed is null || _parsedSize != size || _parsed.Source != _content || _parsed.BaseStyle.Bold != _bold)
        {
            _parsed = RichText.Parse(_content, new RichStyle(Untagged, size, _bold));
            _parsedSize = size;
        }
        return _parsed;
    }
}
