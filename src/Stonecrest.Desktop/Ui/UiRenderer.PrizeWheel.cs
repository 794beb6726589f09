using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

public sealed partial class UiRenderer
{
    const float Deg = MathF.PI / 180f;
    static readonly EColor WheelInk = EColor.FromHex("#2A1B12");
    static readonly EColor BulbLit = EColor.FromHex("#FFFBE0");

    /// <summary>
    /// A prize wheel in the largest square of its rectangle: drop shadow, rim with light bulbs,
    /// the pieces as pie slices turned by the wheel's angle (icon, amount and label in each), a hub,
    /// and the pointer at the top, which a passing border kicks aside while the wheel spins.
    /// </summary>
    void DrawPrizeWheel(PrizeWheel wheel, Rect rect, in Matrix3x2 m, EColor tint)
    {
        float side = MathF.Min(rect.Width, rect.Height);
        if (side <= 0f || tint.A <= 0.002f) return;
        float pointerRoom = side * 0.07f;
        float outer = (side - pointerRoom) / 2f;
        var c = new Vector2(rect.Center.X, rect.Center.Y - pointerRoom / 2f);
        float rim = outer * 0.1f;
        float face = outer - rim;
        float angle = wheel.Angle;
        float now = wheel.GameObject.World.Clock.UnscaledElapsed;
        var rimColor = wheel.RimColor * tint;

        DrawShadow(m, Circle(c, outer), outer, outer * 0.12f, new Vector2(0f, -outer * 0.05f), new EColor(0f, 0f, 0f, 0.38f * tint.A));
        FillEllipse(m, Circle(c, outer), Shade(rimColor, 0.6f));
        FillEllipse(m, Circle(c, outer * 0.975f), rimColor);
        // Light from above: a brighter arc on the top of the rim.
        DrawRing(m, Circle(c, outer * 0.965f), rim * 0.3f, Lighten(rimColor, 0.55f).WithAlpha(0.75f * rimColor.A), 35f, 110f);
        FillEllipse(m, Circle(c, face + outer * 0.018f), Shade(rimColor, 0.55f));

        var pieces = wheel.Pieces;
        float slice = wheel.SliceDegrees;
        for (int i = 0; i < pieces.Count; i++)
        {
            var col = pieces[i].Color * tint;
            float start = 90f - (i * slice + angle);
            DrawRing(m, Circle(c, face), 0f, col, start, -slice);
            // Darker towards the rim, lighter towards the hub: the face looks slightly domed.
            DrawRing(m, Circle(c, face), face * 0.09f, Shade(col, 0.84f), start, -slice);
            DrawRing(m, Circle(c, face * 0.5f), 0f, Lighten(col, 0.14f), start, -slice);
        }
        if (pieces.Count > 1)
            for (int i = 0; i < pieces.Count; i++)
                Spoke(m, c, i * slice + angle, face * 0.18f, face, face * 0.013f, EColor.White.WithAlpha(0.95f * tint.A));
        if (!wheel.IsSpinning && (uint)wheel.TargetIndex < (uint)pieces.Count)
        {
            // The prize just won glows and gets a bright frame.
            float pulse = 0.5f + 0.5f * MathF.Sin(now * 5f);
            float from = wheel.TargetIndex * slice + angle;
            DrawRing(m, Circle(c, face), 0f, EColor.White.WithAlpha((0.12f + 0.14f * pulse) * tint.A), 90f - from, -slice);
            var frame = BulbLit.WithAlpha((0.75f + 0.25f * pulse) * tint.A);
            DrawRing(m, Circle(c, face), face * 0.035f, frame, 90f - from, -slice);
            if (pieces.Count > 1)
            {
                Spoke(m, c, from, face * 0.18f, face, face * 0.02f, frame);
                Spoke(m, c, from + slice, face * 0.18f, face, face * 0.02f, frame);
            }
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            float middle = (i + 0.5f) * slice + angle;
            var content = Matrix3x2.CreateRotation(-middle * Deg) * Matrix3x2.CreateTranslation(c) * m;
            // Text on the lower half of the wheel would read upside down: it turns about its own centre.
            float facing = middle % 360f;
            if (facing < 0f) facing += 360f;
            DrawPieceContent(pieces[i], content, face, slice, tint, upsideDown: facing > 90f && facing < 270f);
        }

        DrawBulbs(m, c, outer - rim * 0.5f, rim * 0.24f, Math.Max(8, pieces.Count * 2), angle, wheel.IsSpinning, now, rimColor, tint);

        float hub = face * 0.2f;
        DrawShadow(m, Circle(c, hub), hub, hub * 0.25f, new Vector2(0f, -hub * 0.12f), new EColor(0f, 0f, 0f, 0.35f * tint.A));
        FillEllipse(m, Circle(c, hub), Shade(rimColor, 0.6f));
        FillEllipse(m, Circle(c, hub * 0.9f), rimColor);
        FillEllipse(m, Circle(c, hub * 0.68f), wheel.HubColor * tint);
        DrawIcon("star", m, Circle(c, hub * 0.5f), tint);

        DrawWheelPointer(wheel, m, c, outer, face, pointerRoom, tint);
    }

    // The label goes by the rim, where the slice is widest, so it can be read; the amount and icon inside it.
    void DrawPieceContent(PrizeWheelPiece piece, in Matrix3x2 m, float face, float slice, EColor tint, bool upsideDown)
    {
        // Half the slice's angle, capped so that wheels of one or two pieces still get a sensible width.
        float spread = MathF.Tan(MathF.Min(slice / 2f, 60f) * Deg);
        var outline = WheelInk.WithAlpha(0.85f * tint.A);
        var white = EColor.White.WithAlpha(tint.A);
        if (piece.Label.Length > 0) CentredText(piece.Label, m, face * 0.85f, face * 0.095f, spread, white, outline, bold: true, upsideDown);
        if (piece.Amount.Length > 0) CentredText(piece.Amount, m, face * 0.67f, face * 0.15f, spread, white, outline, bold: true, upsideDown);
        if (piece.Icon is { } icon)
        {
            float s = MathF.Min(face * 0.22f, 2f * face * 0.38f * spread * 0.9f);
            DrawIcon(icon, m, new Rect(-s / 2f, face * 0.44f - s / 2f, s, s), tint);
        }
    }

    /// <summary>One line centred on (0, <paramref name="y"/>), shrunk to the slice's width at that height; turned about its centre when <paramref name="upsideDown"/>.</summary>
    void CentredText(string text, Matrix3x2 m, float y, float size, float spread, EColor color, EColor outline, bool bold, bool upsideDown = false)
    {
        if (upsideDown) m = Matrix3x2.CreateRotation(MathF.PI, new Vector2(0f, y)) * m;
        float room = 2f * (y - size * 0.5f) * spread * 0.9f;
        float width = Measurer.Measure(text, size) + (bold ? size * 0.035f : 0f);
        if (width > room && width > 0f)
        {
            size *= room / width;
            width = room;
        }
        DrawText(text, m, new Vector2(-width / 2f, y + size * 0.58f), size, color, outline, size * 0.09f, bold);
    }

    void DrawBulbs(in Matrix3x2 m, Vector2 c, float radius, float bulb, int count, float angle, bool spinning, float now,
        EColor rimColor, EColor tint)
    {
        // While spinning the lights chase quickly; at rest they blink slowly.
        int phase = (int)(now * (spinning ? 10f : 2f));
        for (int k = 0; k < count; k++)
        {
            float a = (90f - (k * 360f / count + angle)) * Deg;
            var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            bool lit = (k + phase) % 2 == 0;
            FillEllipse(m, Circle(p, bulb * 1.25f), Shade(rimColor, 0.55f));
            if (lit) FillEllipse(m, Circle(p, bulb * 1.9f), BulbLit.WithAlpha(0.28f * tint.A));
            FillEllipse(m, Circle(p, bulb), lit ? BulbLit.WithAlpha(tint.A) : Shade(rimColor, 0.82f));
        }
    }

    void DrawWheelPointer(PrizeWheel wheel, in Matrix3x2 m, Vector2 c, float outer, float face, float pointerRoom, EColor tint)
    {
        float w = outer * 0.115f;
        var head = new Vector2(c.X, c.Y + outer + pointerRoom * 0.1f);
        var tip = new Vector2(c.X, c.Y + face * 0.9f);
        float tilt = 0f;
        if (wheel.IsSpinning && wheel.Pieces.Count > 1)
        {
            // A border coming up to the pointer pushes its tip along with the wheel; once past, it springs back.
            float f = wheel.PointerPosition % wheel.SliceDegrees / wheel.SliceDegrees;
            tilt = f < 0.3f ? (1f - f / 0.3f) * 16f : 0f;
        }
        var pm = Matrix3x2.CreateTranslation(-head) * Matrix3x2.CreateRotation(tilt * Deg) * Matrix3x2.CreateTranslation(head) * m;
        var ink = WheelInk.WithAlpha(0.9f * tint.A);
        var fill = wheel.PointerColor * tint;
        float border = w * 0.16f;

        DrawShadow(pm, Circle(head + new Vector2(0f, -w * 0.2f), w), w, w * 0.5f, new Vector2(0f, -w * 0.25f),
            new EColor(0f, 0f, 0f, 0.3f * tint.A));
        Teardrop(pm, head, w + border, tip + new Vector2(0f, -border * 1.6f), ink);
        Teardrop(pm, head, w, tip, fill);
        FillEllipse(pm, Circle(head + new Vector2(-w * 0.3f, w * 0.32f), w * 0.28f), EColor.White.WithAlpha(0.45f * tint.A));
        FillEllipse(pm, Circle(head, w * 0.34f), Shade(wheel.RimColor * tint, 0.7f));
        FillEllipse(pm, Circle(head, w * 0.24f), wheel.RimColor * tint);
    }

    /// <summary>A round head with a point below it: the circle and the two lines from the tip that touch it.</summary>
    static void Teardrop(in Matrix3x2 m, Vector2 head, float radius, Vector2 tip, EColor color)
    {
        float length = head.Y - tip.Y;
        if (length <= radius) return;
        float s = radius / length, k = MathF.Sqrt(1f - s * s);
        var left = head + new Vector2(-radius * k, -radius * s);
        var right = head + new Vector2(radius * k, -radius * s);
        UiGeometry.FillEllipse(m, Circle(head, radius), color);
        UiGeometry.FillQuad(m, left, head, right, tip, color, color, color, color);
    }

    /// <summary>A border between two slices, from <paramref name="from"/> to <paramref name="to"/> out of the centre.</summary>
    static void Spoke(in Matrix3x2 m, Vector2 c, float clockwiseFromTop, float from, float to, float halfWidth, EColor color)
    {
        float a = (90f - clockwiseFromTop) * Deg;
        var u = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var n = new Vector2(-u.Y, u.X) * halfWidth;
        var p = c + u * from;
        var q = c + u * to;
        UiGeometry.FillQuad(m, p - n, p + n, q + n, q - n, color, color, color, color);
    }

    static Rect Circle(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);

    static EColor Shade(EColor c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    static EColor Lighten(EColor c, float k) => new(c.R + (1f - c.R) * k, c.G + (1f - c.G) * k, c.B + (1f - c.B) * k, c.A);
}
