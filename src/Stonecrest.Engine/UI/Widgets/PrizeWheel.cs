using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.UI;

/// <summary>
/// A prize wheel. Its <see cref="Pieces"/> share the wheel in equal slices, laid out clockwise
/// from the top at rest; the renderer draws them as coloured pie slices with their icon, amount and
/// label, inside a rim, with a hub in the middle and a fixed pointer at the top. <see cref="Spin"/>
/// draws the winner by weight, <see cref="SpinTo"/> names it; either way the wheel turns
/// <see cref="Turns"/> full turns and more with an ease-out over <see cref="SpinDuration"/> real
/// seconds (it spins while the game is paused), stops with the pointer well inside the winner, never
/// on a border, and then calls <see cref="OnSpinEnded"/> once with the winner's index.
/// </summary>
public sealed class PrizeWheel : Graphic
{
    readonly List<PrizeWheelPiece> _pieces = new();
    float _restAngle, _from, _to, _startTime, _duration;
    int _target = -1;
    bool _spinning;

    /// <summary>The pieces, index 0 first. Change them between spins, not during one.</summary>
    public List<PrizeWheelPiece> Pieces => _pieces;

    /// <summary>Real seconds a spin takes from start to stop.</summary>
    public float SpinDuration { get; set; } = 4.5f;

    /// <summary>Full turns a spin makes before its last part turn onto the winner.</summary>
    public int Turns { get; set; } = 5;

    /// <summary>How the spin slows down; an ease-out, so it starts fast and settles gently.</summary>
    public Ease Ease { get; set; } = Ease.OutQuart;

    /// <summary>Part of a slice at each of its borders where the pointer never stops (0 to 0.45).</summary>
    public float EdgeMargin { get; set; } = 0.15f;

    /// <summary>Colour of the rim around the slices.</summary>
    public Color RimColor { get; set; } = Color.FromHex("#FFC83D");

    /// <summary>Colour of the hub in the middle.</summary>
    public Color HubColor { get; set; } = Color.White;

    /// <summary>Colour of the pointer at the top.</summary>
    public Color PointerColor { get; set; } = Color.FromHex("#E5383B");

    /// <summary>Called once when a spin stops, with the index of the piece under the pointer.</summary>
    public UiEvent<int> OnSpinEnded { get; } = new();

    /// <summary>True from a spin's start until it stops.</summary>
    public bool IsSpinning => _spinning;

    /// <summary>The piece the current spin stops on, or the last winner once stopped; -1 before the first spin.</summary>
    public int TargetIndex => _target;

    /// <summary>Degrees each slice covers.</summary>
    public float SliceDegrees => _pieces.Count == 0 ? 360f : 360f / _pieces.Count;

    /// <summary>
    /// How far the wheel has turned clockwise from its rest layout, in degrees. Setting it places a
    /// wheel at rest; it is refused during a spin.
    /// </summary>
    public float Angle
    {
        get => _spinning ? _from + (_to - _from) * EaseFunctions.Evaluate(Ease, Progress) : _restAngle;
        set
        {
            if (_spinning)
            {
                Log.Warning($"{this}: the wheel cannot be turned by hand while it spins.");
                return;
            }
            _restAngle = Wrap(value);
        }
    }

    /// <summary>Where the pointer is on the wheel: degrees clockwise from the first piece's leading border.</summary>
    public float PointerPosition => Wrap(-Angle);

    /// <summary>The index of the piece under the pointer now (-1 without pieces).</summary>
    public int PieceAtPointer => _pieces.Count == 0 ? -1 : Math.Min(_pieces.Count - 1, (int)(PointerPosition / SliceDegrees));

    float Now => GameObject.World.Clock.UnscaledElapsed;

    float Progress => _duration <= 0f ? 1f : Math.Clamp((Now - _startTime) / _duration, 0f, 1f);

    /// <summary>
    /// Spins to a piece drawn by weight with the game's random numbers. Refused (false, nothing
    /// changes) while a spin runs or when no piece can win.
    /// </summary>
    public bool Spin()
    {
        if (_spinning) return false;
        int index = PickPiece();
        if (index < 0)
        {
            Log.Warning($"{this}: no piece has a weight above 0, so the wheel cannot spin.");
            return false;
        }
        return SpinTo(index);
    }

    /// <summary>
    /// Spins to the given piece, whatever its weight. Refused (false) while a spin runs, for an index
    /// outside the pieces, or when the wheel is not active.
    /// </summary>
    public bool SpinTo(int index)
    {
        if (_spinning) return false;
        if ((uint)index >= (uint)_pieces.Count)
        {
            Log.Warning($"{this}: there is no piece {index} to spin to ({_pieces.Count} pieces).");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this}: an inactive wheel cannot spin.");
            return false;
        }
        float slice = SliceDegrees;
        float margin = Math.Clamp(EdgeMargin, 0f, 0.45f);
        // Where in the winner the pointer stops is only a look, so it comes from the effects stream.
        float stop = (index + Rng.Effects.Range(margin, 1f - margin)) * slice;
        // The pointer reads the wheel at -Angle, so the wheel must come to rest at -stop (mod 360).
        _from = _restAngle;
        _to = _from + Math.Max(0, Turns) * 360f + Wrap(-stop - _from);
        _startTime = Now;
        _duration = MathF.Max(0f, SpinDuration);
        _target = index;
        _spinning = true;
        return true;
    }

    /// <summary>Draws a piece by weight (zero-weight pieces never); -1 when none can win.</summary>
    public int PickPiece()
    {
        float total = 0f;
        int last = -1;
        for (int i = 0; i < _pieces.Count; i++)
        {
            if (!_pieces[i].CanWin) continue;
            total += _pieces[i].Weight;
            last = i;
        }
        if (last < 0) return -1;
        float r = Rng.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < _pieces.Count; i++)
        {
            if (!_pieces[i].CanWin) continue;
            sum += _pieces[i].Weight;
            if (r < sum) return i;
        }
        // The draw includes its upper bound, which belongs to the last piece that can win.
        return last;
    }

    protected internal override void Update()
    {
        if (!_spinning || Progress < 1f) return;
        _spinning = false;
        _restAngle = Wrap(_to);
        OnSpinEnded.Invoke(_target);
    }

    static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
